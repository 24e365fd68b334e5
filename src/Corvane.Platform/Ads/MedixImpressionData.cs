namespace Corvane.Platform.Ads;

/// <summary>What the service tells of one impression; the JSON text may be absent.</summary>
public sealed record MedixImpressionData(string? JsonRepresentation);
