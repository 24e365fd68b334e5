namespace Corvane.Services.Screens;

internal sealed record ScreenVariation(string AbtestVariation, string PatchId);
