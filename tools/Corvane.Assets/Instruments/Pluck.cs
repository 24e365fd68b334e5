namespace Corvane.Assets.Instruments;

/// <summary>How the string is set in motion.</summary>
/// <param name="Softness">Width of the force pulse in seconds: a hard pick is short, a thumb or fingertip long.</param>
/// <param name="Position">Where along the string it is plucked, as a fraction of its length from the bridge.</param>
/// <param name="Grain">Share of noise in the pulse, the texture of the pick or nail on the string.</param>
/// <param name="ClickLevel">Level of the pick's own click, heard on top of the string.</param>
/// <param name="ClickFrequency">Centre of the click's band in Hz.</param>
public sealed record Pluck(double Softness, double Position, double Grain, double ClickLevel, double ClickFrequency);
