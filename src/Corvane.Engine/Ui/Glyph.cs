using Corvane.Engine.Rendering;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>A small stroked sign (a tick, a chevron) scaled into its rectangle, so widgets need no sprites.</summary>
internal sealed class Glyph : Graphic
{
    public Glyph() => RaycastTarget = false;

    public GlyphShape Shape { get; init; }

    /// <summary>Stroke width as a share of the rectangle's shorter side.</summary>
    public float Weight { get; init; } = 0.16f;

    public override void Draw(DrawContext context, SKRect rect)
    {
        var size = Math.Min(rect.Width, rect.Height);
        var paint = context.FreshPaint(Color);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = size * Weight;
        paint.StrokeCap = SKStrokeCap.Round;

        // Strokes are laid out in a centred square, in eighths of its side.
        var left = rect.MidX - (size / 2);
        var top = rect.MidY - (size / 2);
        var unit = size / 8;
        var canvas = context.Canvas;
        switch (Shape)
        {
            case GlyphShape.Check:
                canvas.DrawLine(left + (1.4f * unit), top + (4.3f * unit), left + (3.2f * unit), top + (6.1f * unit), paint);
                canvas.DrawLine(left + (3.2f * unit), top + (6.1f * unit), left + (6.7f * unit), top + (2f * unit), paint);
                break;
            default:
                canvas.DrawLine(left + (1.6f * unit), top + (2.9f * unit), left + (4f * unit), top + (5.3f * unit), paint);
                canvas.DrawLine(left + (4f * unit), top + (5.3f * unit), left + (6.4f * unit), top + (2.9f * unit), paint);
                break;
        }
    }
}
