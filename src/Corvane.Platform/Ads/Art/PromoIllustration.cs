using Corvane.Engine.Rendering;
using SkiaSharp;

namespace Corvane.Platform.Ads;

/// <summary>A house ad's product picture, fitted into its rectangle and gently floating.</summary>
public sealed class PromoIllustration : Graphic
{
    public PromoIllustration() => RaycastTarget = false;

    public required HouseCreative Creative { get; set; }

    /// <summary>How far it floats, as a share of its height; 0 keeps it still.</summary>
    public float Float { get; set; } = 0.015f;

    public override void Draw(DrawContext context, SKRect rect)
    {
        var picture = HouseArt.Picture(Creative);
        var side = Math.Min(rect.Width, rect.Height);
        var time = (float)World.Time.UnscaledTime;
        var lift = MathF.Sin(time * 1.7f) * side * Float;
        var scale = side / HouseArt.Size * (1f + (MathF.Sin(time * 0.9f) * Float * 0.6f));
        var canvas = context.Canvas;
        canvas.Save();
        canvas.Translate(rect.MidX - (HouseArt.Size * scale / 2), rect.MidY - (HouseArt.Size * scale / 2) + lift);
        canvas.Scale(scale);
        canvas.DrawPicture(picture, context.FreshPaint(SKColors.White));
        canvas.Restore();
    }
}
