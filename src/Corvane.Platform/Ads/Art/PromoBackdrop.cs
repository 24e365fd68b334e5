using Corvane.Engine.Rendering;
using SkiaSharp;

namespace Corvane.Platform.Ads;

/// <summary>
/// The stage a house ad stands on: the creative's gradient, a warm glow behind the product, slow light beams
/// and a vignette. Shaders are kept while the rectangle and colours stay, so a frame draws without allocating.
/// </summary>
public sealed class PromoBackdrop : Graphic
{
    private SKShader? _fill;
    private SKShader? _glow;
    private SKShader? _vignette;
    private (SKRect Rect, string Id) _key;

    public required HouseCreative Creative { get; set; }

    /// <summary>Where the glow sits, as a share of the rectangle.</summary>
    public SKPoint GlowCentre { get; set; } = new(0.3f, 0.5f);

    public override void Draw(DrawContext context, SKRect rect)
    {
        Prepare(rect);
        var canvas = context.Canvas;
        var paint = context.FreshPaint(SKColors.White);
        paint.Shader = _fill;
        canvas.DrawRect(rect, paint);
        paint.Shader = _glow;
        canvas.DrawRect(rect, paint);
        DrawBeams(context, rect);
        paint = context.FreshPaint(SKColors.White);
        paint.Shader = _vignette;
        canvas.DrawRect(rect, paint);
        paint.Shader = null;
    }

    protected override void OnDestroyed()
    {
        _fill?.Dispose();
        _glow?.Dispose();
        _vignette?.Dispose();
    }

    // Narrow shafts of light swinging slowly from the top edge.
    private void DrawBeams(DrawContext context, SKRect rect)
    {
        var time = (float)World.Time.UnscaledTime;
        var canvas = context.Canvas;
        var paint = context.FreshPaint(SKColors.White.WithAlpha(13));
        canvas.Save();
        canvas.ClipRect(rect);
        for (var i = 0; i < 3; i++)
        {
            var x = rect.Left + (rect.Width * (0.18f + (i * 0.3f)));
            var width = rect.Width * (0.05f + (i * 0.015f));
            canvas.Save();
            canvas.RotateDegrees(12 + (MathF.Sin((time * 0.35f) + (i * 2.1f)) * 6), x, rect.Top);
            canvas.DrawRect(new SKRect(x - (width / 2), rect.Top - rect.Height, x + (width / 2), rect.Bottom + rect.Height), paint);
            canvas.Restore();
        }

        canvas.Restore();
    }

    private void Prepare(SKRect rect)
    {
        if (_fill is not null && _key == (rect, Creative.Id))
        {
            return;
        }

        _fill?.Dispose();
        _glow?.Dispose();
        _vignette?.Dispose();
        _key = (rect, Creative.Id);
        _fill = SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Bottom), [Creative.Top, Creative.Bottom], SKShaderTileMode.Clamp);
        var centre = new SKPoint(rect.Left + (rect.Width * GlowCentre.X), rect.Top + (rect.Height * GlowCentre.Y));
        _glow = SKShader.CreateRadialGradient(centre, Math.Max(rect.Height * 0.7f, 1), [Creative.Accent.WithAlpha(95), Creative.Accent.WithAlpha(0)], SKShaderTileMode.Clamp);
        _vignette = SKShader.CreateRadialGradient(
            new SKPoint(rect.MidX, rect.MidY),
            Math.Max(Math.Max(rect.Width, rect.Height) * 0.75f, 1),
            [SKColors.Transparent, new SKColor(0, 0, 0, 150)],
            [0.55f, 1f],
            SKShaderTileMode.Clamp);
    }
}
