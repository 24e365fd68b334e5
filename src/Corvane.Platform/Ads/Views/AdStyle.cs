/*
 * Holds the shared colours and builds the text and pill controls of the ad views. Text and Pill
 * each create a child object under the given parent and return the component to adjust further.
 * Pill builds its caption through Text and then overrides some of its defaults, so a change to
 * Text reaches the pills as well. Nothing here keeps state beyond the constant colours.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Platform.Ads;

/// <summary>The look of the service's own controls: pills, round buttons and labels.</summary>
internal static class AdStyle
{
    public static readonly SKColor Ink = new(250, 244, 234);
    public static readonly SKColor SoftInk = new(226, 216, 206);
    /// <summary>
    /// Alpha 170 of 255 is about two thirds opaque, so what lies beneath still shows through.
    /// </summary>
    public static readonly SKColor Glass = new(10, 8, 14, 170);
    public static readonly SKColor TextShadow = new(0, 0, 0, 90);

    // Translucent white: frost for badges, the progress track and the consent card's edge, and rims from faint to bright.
    public static readonly SKColor Frost = new(255, 255, 255, 40);
    public static readonly SKColor PillRim = new(255, 255, 255, 50);
    public static readonly SKColor BadgeRim = new(255, 255, 255, 90);
    public static readonly SKColor CloseRim = new(255, 255, 255, 110);

    // The consent dialog: a cool dark card over a near-black veil, its two choices alike.
    public static readonly SKColor Veil = new(6, 6, 10, 200);
    public static readonly SKColor Card = new(34, 32, 44);
    public static readonly SKColor CardDark = new(22, 20, 30);
    public static readonly SKColor Choice = new(58, 54, 72);

    /// <summary>
    /// The label gets an object of its own, stretched over the parent, so the parent's rectangle is
    /// the text box. Text may shrink to 45% of the asked size: 20 can go down to 9.
    /// </summary>
    public static Label Text(SceneObject parent, string name, string text, float size, SKColor color, TextAlignment alignment = TextAlignment.Left, bool bold = false)
    {
        var holder = new SceneObject(name, parent);
        holder.Layout.Stretch();
        return holder.AddComponent(new Label
        {
            Text = text,
            FontSize = size,
            Color = color,
            Alignment = alignment,
            Bold = bold,
            AutoSize = true,
            MinFontSize = size * 0.45f,
            ShadowColor = TextShadow,
            ShadowOffset = new Vector2(0, 3),
        });
    }

    /// <summary>
    /// Sets the size but no position, which is left to the caller. Proportions follow the height:
    /// at 220 by 56 the corner radius is 28, which makes the ends half circles, and the caption
    /// size is 22.4.
    /// </summary>
    public static PillButton Pill(SceneObject parent, string name, string caption, SKColor fill, SKColor ink, Vector2 size)
    {
        var holder = new SceneObject(name, parent);
        holder.Layout.SizeDelta = size;
        holder.AddComponent(new Image
        {
            Color = fill,
            GradientColor = Shade(fill, 0.82f),
            CornerRadius = size.Y / 2,
            OutlineColor = PillRim,
        });
        var label = Text(holder, "Caption", caption, size.Y * 0.4f, ink, TextAlignment.Center, bold: true);
        // The caption drops the shadow Text gives it and stays on one line, so a long one shrinks
        // instead of wrapping.
        label.ShadowColor = null;
        label.Wrap = false;
        label.Object.Layout.Stretch(size.Y * 0.35f, 0, size.Y * 0.35f, 0);
        return new PillButton(holder.AddComponent<Button>(), label);
    }

    /// <summary>
    /// Scales the three colour channels, drops the fraction and keeps alpha: 255 at 0.82 becomes
    /// 209. Keep the factor between 0 and 1, as a larger one can push a channel past what a byte
    /// holds.
    /// </summary>
    public static SKColor Shade(SKColor color, float factor) =>
        new((byte)(color.Red * factor), (byte)(color.Green * factor), (byte)(color.Blue * factor), color.Alpha);
}
