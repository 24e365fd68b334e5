using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>Colours of a skin's buttons and panels.</summary>
/// <param name="PlateTop">Top of a resting plate's gradient.</param>
/// <param name="PlateBottom">Bottom of a resting plate's gradient.</param>
/// <param name="Rim">The plate's edge, like the guitar's binding.</param>
/// <param name="Accent">Lit buttons and the current chord.</param>
/// <param name="AccentDeep">The accent's darker end.</param>
/// <param name="Icon">Icons and symbols on a resting plate.</param>
public sealed record UiStyle(SKColor PlateTop, SKColor PlateBottom, SKColor Rim, SKColor Accent, SKColor AccentDeep, SKColor Icon);
