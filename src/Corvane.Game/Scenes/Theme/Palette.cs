using SkiaSharp;

namespace Corvane.Game.Scenes.Theme;

/// <summary>The game's colours: warm stage lights on a dark wood-brown night.</summary>
public static class Palette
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
    public static readonly SKColor Scrim = new(8, 6, 10, 170);

    /// <summary>Over a blurred frame, which the dark filter below the popups has already dimmed.</summary>
    public static readonly SKColor PopupBlurTint = new(232, 222, 232);
}
