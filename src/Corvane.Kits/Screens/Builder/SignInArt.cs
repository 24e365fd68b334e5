using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>The white glyphs of the sign-in buttons, tinted by their material.</summary>
public static class SignInArt
{
    public enum Glyph
    {
        /// <summary>A key, for the web sign-in.</summary>
        Key,

        /// <summary>Two people, for the social sign-in.</summary>
        People,
    }

    public static SKImage Badge(Glyph glyph)
    {
        const int size = 192;
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        if (glyph == Glyph.Key)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 14;
            canvas.DrawCircle(66, 96, 30, paint);
            paint.StrokeCap = SKStrokeCap.Round;
            canvas.DrawLine(96, 96, 160, 96, paint);
            canvas.DrawLine(140, 96, 140, 120, paint);
            canvas.DrawLine(158, 96, 158, 114, paint);
        }
        else
        {
            canvas.DrawCircle(78, 70, 24, paint);
            canvas.DrawCircle(126, 78, 20, paint);
            canvas.DrawRoundRect(new SKRect(42, 104, 114, 150), 28, 28, paint);
            canvas.DrawRoundRect(new SKRect(100, 108, 160, 146), 24, 24, paint);
        }

        return surface.Snapshot();
    }
}
