using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>The look the widgets draw with when a game gives them no parts of its own: dusk panels and a warm accent.</summary>
internal static class WidgetStyle
{
    public static readonly SKColor Panel = new(58, 50, 68);
    public static readonly SKColor PanelBottom = new(44, 38, 52);
    public static readonly SKColor Well = new(24, 21, 30);
    public static readonly SKColor WellBottom = new(36, 31, 44);
    public static readonly SKColor Outline = new(255, 255, 255, 34);
    public static readonly SKColor Accent = new(236, 140, 60);
    public static readonly SKColor AccentBottom = new(214, 104, 40);
    public static readonly SKColor Highlight = new(255, 255, 255, 22);
    public static readonly SKColor Text = new(236, 232, 242);
    public static readonly SKColor TextDim = new(236, 232, 242, 110);

    /// <summary>Radius that rounds any panel's short sides fully.</summary>
    public const float Pill = 9999f;

    public const float FontSize = 30f;

    /// <summary>A raised rounded panel with a gentle top-to-bottom gradient.</summary>
    public static Image RaisedPanel(float radius) => new()
    {
        Color = Panel,
        GradientColor = PanelBottom,
        CornerRadius = radius,
        OutlineColor = Outline,
    };

    /// <summary>A sunken panel, darker at the top, for tracks, boxes and fields.</summary>
    public static Image SunkenPanel(float radius) => new()
    {
        Color = Well,
        GradientColor = WellBottom,
        CornerRadius = radius,
        OutlineColor = Outline,
    };

    public static Image AccentPanel(float radius) => new()
    {
        Color = Accent,
        GradientColor = AccentBottom,
        CornerRadius = radius,
    };

    /// <summary>Takes touches without painting anything.</summary>
    public static Image HitArea() => new() { Color = SKColors.Transparent };
}
