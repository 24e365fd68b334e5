using SkiaSharp;

namespace Corvane.Assets.Screens;

/// <summary>The game theme's colours, for the screens' art and descriptions: warm stage lights on a dark night.</summary>
public static class ScreenPalette
{
    public static readonly SKColor Night = new(20, 16, 22);
    public static readonly SKColor NightLight = new(38, 30, 40);
    public static readonly SKColor Panel = new(46, 38, 50);
    public static readonly SKColor PanelDark = new(32, 26, 36);
    public static readonly SKColor Amber = new(240, 150, 60);
    public static readonly SKColor AmberDeep = new(214, 104, 40);
    public static readonly SKColor Cream = new(248, 236, 214);
    public static readonly SKColor Muted = new(190, 176, 170);
    public static readonly SKColor Teal = new(70, 200, 190);

    /// <summary>"#RRGGBBAA" as the descriptions write colours.</summary>
    public static string Html(SKColor color, byte? alpha = null) =>
        $"#{color.Red:X2}{color.Green:X2}{color.Blue:X2}{alpha ?? color.Alpha:X2}";
}
