using Corvane.Engine.Rendering;
using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>A turning arc, the screen's own loader while an account action runs.</summary>
public sealed class ScreenSpinner : Graphic
{
    private float _angle;

    public ScreenSpinner() => RaycastTarget = false;

    public override void Draw(DrawContext context, SKRect rect)
    {
        var size = Math.Min(rect.Width, rect.Height);
        var width = size * 0.12f;
        var ring = SKRect.Create(rect.MidX - (size / 2) + (width / 2), rect.MidY - (size / 2) + (width / 2), size - width, size - width);
        var track = context.FreshPaint(Color.WithAlpha(60));
        track.Style = SKPaintStyle.Stroke;
        track.StrokeWidth = width;
        context.Canvas.DrawOval(ring, track);
        var arc = context.FreshPaint(Color);
        arc.Style = SKPaintStyle.Stroke;
        arc.StrokeWidth = width;
        arc.StrokeCap = SKStrokeCap.Round;
        context.Canvas.DrawArc(ring, _angle, 100, false, arc);
    }

    protected override void OnUpdate(float deltaTime) => _angle = (_angle + (deltaTime * 300)) % 360;
}
