using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>How one drawn string looks.</summary>
/// <param name="Thickness">Diameter in pixels.</param>
/// <param name="Colour">Body colour of the metal or nylon.</param>
/// <param name="WindingPitch">Pixels between turns of the winding; 0 for a plain string.</param>
/// <param name="Opacity">1 for metal; less for translucent nylon.</param>
/// <param name="Partner">The second string of a doubled course, drawn just above, or none.</param>
public sealed record StringLook(double Thickness, SKColor Colour, double WindingPitch, double Opacity = 1, StringLook? Partner = null);
