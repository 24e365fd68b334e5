using SkiaSharp;

namespace Corvane.Assets.Art;

/// <summary>A wood (or painted finish) as data: its two ring colours, how dense and wavy its grain is, and its pores.</summary>
/// <param name="Early">Colour of the soft, light growth.</param>
/// <param name="Late">Colour of the dense, dark growth lines.</param>
/// <param name="LinesPerHundredPixels">Grain lines across 100 pixels.</param>
/// <param name="Waviness">How far, in line spacings, the grain wanders.</param>
/// <param name="LineSharpness">1 gives soft bands; higher values thin, crisp lines.</param>
/// <param name="Pores">Strength of the small dark pores of open-grained woods such as rosewood.</param>
/// <param name="Figure">Strength of the broad cross-grain shimmer (silk, flame).</param>
/// <param name="Seed">Seed of the grain's noise.</param>
public sealed record WoodSpec(SKColor Early, SKColor Late, double LinesPerHundredPixels, double Waviness, double LineSharpness, double Pores, double Figure, ulong Seed);
