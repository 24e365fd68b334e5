using Corvane.Assets.Art;
using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>
/// The skin's buttons and panels: rounded plates with a rim like the guitar's binding, lit in the skin's
/// accent when highlighted, and the pause, guitar and settings symbols.
/// </summary>
public static class UiPainter
{
    private const float Glow = 12;

    /// <summary>A 9-sliceable plate; the border keeps its rounded corners whole and leaves a middle to stretch.</summary>
    public static (SKBitmap Picture, int[] Border) Plate(UiStyle style, int width, int height, float radius, bool lit)
    {
        var side = (int)Math.Ceiling(radius + Glow + 2);
        // With no middle row or column, the stretched plate would be hollow wherever it is drawn bigger.
        if (width <= 2 * side || height <= 2 * side)
        {
            throw new ArgumentException($"a {width}x{height} plate with {radius} corners leaves no middle to stretch");
        }

        var bitmap = Materials.NewCanvasBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        var body = new SKRect(Glow, Glow, width - Glow, height - Glow);
        DrawPlate(canvas, style, body, radius, lit);
        return (bitmap, [side, side, side, side]);
    }

    /// <summary>A round button with a symbol; pressed, it glows in the accent and sinks a little.</summary>
    public static SKBitmap RoundButton(UiStyle style, int size, bool lit, Action<SKCanvas, SKRect, SKColor> symbol)
    {
        var bitmap = Materials.NewCanvasBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        var body = new SKRect(Glow, Glow, size - Glow, size - Glow);
        if (lit)
        {
            body.Inflate(-2, -2);
        }

        DrawPlate(canvas, style, body, body.Width / 2, lit);
        var inner = new SKRect(body.Left + (body.Width * 0.24f), body.Top + (body.Height * 0.24f), body.Right - (body.Width * 0.24f), body.Bottom - (body.Height * 0.24f));
        // The symbol gets a layer of its own, so that the holes it cuts don't go through the plate.
        canvas.SaveLayer();
        symbol(canvas, inner, lit ? new SKColor(30, 20, 12) : style.Icon);
        canvas.Restore();
        return bitmap;
    }

    public static void Pause(SKCanvas canvas, SKRect area, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        var bar = area.Width * 0.26f;
        canvas.DrawRoundRect(new SKRect(area.Left + (area.Width * 0.14f), area.Top, area.Left + (area.Width * 0.14f) + bar, area.Bottom), 4, 4, paint);
        canvas.DrawRoundRect(new SKRect(area.Right - (area.Width * 0.14f) - bar, area.Top, area.Right - (area.Width * 0.14f), area.Bottom), 4, 4, paint);
    }

    /// <summary>A guitar seen from the front, leaning: two bouts, a sound hole, the neck and the headstock.</summary>
    public static void Guitar(SKCanvas canvas, SKRect area, SKColor colour)
    {
        canvas.Save();
        canvas.Translate(area.MidX, area.MidY);
        canvas.RotateDegrees(-40);
        var s = area.Width / 100f;
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawOval(new SKRect(-24 * s, 8 * s, 24 * s, 50 * s), paint);
        canvas.DrawOval(new SKRect(-18 * s, -16 * s, 18 * s, 18 * s), paint);
        canvas.DrawRect(new SKRect(-5 * s, -62 * s, 5 * s, 0), paint);
        canvas.DrawRoundRect(new SKRect(-8 * s, -76 * s, 8 * s, -58 * s), 3 * s, 3 * s, paint);
        using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        canvas.DrawCircle(0, 16 * s, 8 * s, hole);
        canvas.DrawRect(new SKRect(-10 * s, 35 * s, 10 * s, 39 * s), hole);
        canvas.Restore();
    }

    /// <summary>A cog with eight teeth and a hole.</summary>
    public static void Gear(SKCanvas canvas, SKRect area, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        var centre = new SKPoint(area.MidX, area.MidY);
        var radius = area.Width * 0.36f;
        canvas.DrawCircle(centre, radius, paint);
        for (var i = 0; i < 8; i++)
        {
            canvas.Save();
            canvas.RotateDegrees(i * 45, centre.X, centre.Y);
            canvas.DrawRoundRect(new SKRect(centre.X - (area.Width * 0.09f), area.Top, centre.X + (area.Width * 0.09f), centre.Y), 3, 3, paint);
            canvas.Restore();
        }

        using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        canvas.DrawCircle(centre, radius * 0.45f, hole);
    }

    private static void DrawPlate(SKCanvas canvas, UiStyle style, SKRect body, float radius, bool lit)
    {
        if (lit)
        {
            using var glow = new SKPaint { IsAntialias = true, Color = style.Accent.WithAlpha(170), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Glow / 2) };
            canvas.DrawRoundRect(body, radius, radius, glow);
        }
        else
        {
            using var shadow = Materials.SoftShadow(5, 120);
            canvas.DrawRoundRect(new SKRect(body.Left + 1, body.Top + 4, body.Right + 1, body.Bottom + 4), radius, radius, shadow);
        }

        var (top, bottom) = lit ? (style.Accent, style.AccentDeep) : (style.PlateTop, style.PlateBottom);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [top, bottom], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(body, radius, radius, fill);

        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = lit ? Materials.Shade(style.Accent, 1.25) : style.Rim };
        var rimRect = new SKRect(body.Left + 1.5f, body.Top + 1.5f, body.Right - 1.5f, body.Bottom - 1.5f);
        canvas.DrawRoundRect(rimRect, radius - 1.5f, radius - 1.5f, rim);

        using var sheen = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.MidY), [new SKColor(255, 255, 255, 60), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp),
        };
        var sheenRect = new SKRect(body.Left + 5, body.Top + 4, body.Right - 5, body.MidY);
        canvas.DrawRoundRect(sheenRect, radius - 4, radius - 4, sheen);
    }
}
