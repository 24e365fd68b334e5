using SkiaSharp;

namespace Corvane.Assets.Screens;

/// <summary>The game theme's colours as the screen descriptions write them.</summary>
public static class ScreenPalette
{
    /// <summary>"#RRGGBBAA".</summary>
    public static string Html(SKColor color, byte? alpha = null) =>
        $"#{color.Red:X2}{color.Green:X2}{color.Blue:X2}{alpha ?? color.Alpha:X2}";
}
