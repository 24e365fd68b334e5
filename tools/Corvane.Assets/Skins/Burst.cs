using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>A sunburst: the finish darkens from the clear centre to <paramref name="Edge"/> at the body's rim.</summary>
/// <param name="Middle">The amber ring between centre and rim.</param>
/// <param name="Edge">The dark rim colour.</param>
/// <param name="ClearShare">Share of the radius left clear in the middle.</param>
public sealed record Burst(SKColor Middle, SKColor Edge, double ClearShare);
