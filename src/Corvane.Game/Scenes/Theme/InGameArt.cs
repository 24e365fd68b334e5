using Corvane.Engine.Rendering;
using SkiaSharp;

namespace Corvane.Game.Scenes.Theme;

/// <summary>The song screen's pictures, drawn once at start-up: picks, strum arrows, glows, the pointer, stars and the progress bar.</summary>
public static class InGameArt
{
    private static readonly Dictionary<string, Sprite> Cache = [];

    /// <summary>A pick: a glossy amber gem with a bright core.</summary>
    public static Sprite Pick() => Draw("pick", 128, 128, canvas =>
    {
        Gem(canvas, 64, 64, 50, Palette.Amber, Palette.AmberDeep);
    });

    /// <summary>A caught pick: a white-hot ring bursting out of the gem.</summary>
    public static Sprite PickGood() => Draw("pick-good", 128, 128, canvas =>
    {
        Glow(canvas, 64, 64, 62, Palette.Teal);
        Gem(canvas, 64, 64, 44, new SKColor(170, 255, 240), Palette.Teal);
    });

    /// <summary>A missed pick: the gem gone dull and cracked.</summary>
    public static Sprite PickMiss() => Draw("pick-miss", 128, 128, canvas =>
    {
        Gem(canvas, 64, 64, 46, Palette.Missed, new SKColor(60, 54, 60));
        using var crack = new SKPaint { IsAntialias = true, Color = new SKColor(30, 24, 30), StrokeWidth = 6, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        using var builder = new SKPathBuilder();
        builder.MoveTo(40, 36);
        builder.LineTo(62, 62);
        builder.LineTo(54, 74);
        builder.LineTo(88, 94);
        using var path = builder.Detach();
        canvas.DrawPath(path, crack);
    });

    /// <summary>A strum's arrow head, pointing down: the way the hand goes.</summary>
    public static Sprite StrumArrow(SKColor color) => Draw("strum-arrow-" + color, 128, 112, canvas =>
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(8, 8);
        builder.LineTo(64, 104);
        builder.LineTo(120, 8);
        builder.LineTo(64, 40);
        builder.Close();
        using var path = builder.Detach();
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        canvas.DrawPath(path, shadow);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 110), [color.WithAlpha(255), Darker(color)], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(path, fill);
        using var edge = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(200), Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        canvas.DrawPath(path, edge);
    });

    /// <summary>A soft round glow, white at its heart; tinted by the image's colour.</summary>
    public static Sprite GlowDot() => Draw("glow", 128, 128, canvas => Glow(canvas, 64, 64, 64, SKColors.White));

    /// <summary>The song's progress bar: a solid rounded bar, lit along its top; tinted by the image's colour.</summary>
    public static Sprite ProgressFill() => Draw("progress-fill", 512, 16, canvas =>
    {
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 16), [SKColors.White, new SKColor(200, 200, 200)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(new SKRect(0, 0, 512, 16), 8, 8, fill);
    });

    /// <summary>A spark for particle bursts.</summary>
    public static Sprite Spark() => Draw("spark", 32, 32, canvas =>
    {
        Glow(canvas, 16, 16, 16, SKColors.White);
        using var core = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(16, 16, 4, core);
    });

    /// <summary>The tutorial's pointing hand: a finger pressing down, with a tap ring.</summary>
    public static Sprite Pointer() => Draw("pointer", 128, 160, canvas =>
    {
        using var ring = new SKPaint { IsAntialias = true, Color = Palette.Cream.WithAlpha(170), Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        canvas.DrawCircle(40, 36, 28, ring);
        using var skin = new SKPaint { IsAntialias = true, Color = Palette.Cream };
        using var outline = new SKPaint { IsAntialias = true, Color = new SKColor(60, 40, 40), Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
        (SKRect Rect, float Radius)[] parts =
        [
            (new SKRect(26, 30, 54, 110), 14),
            (new SKRect(30, 84, 112, 154), 26),
            (new SKRect(54, 70, 76, 110), 11),
            (new SKRect(74, 76, 96, 114), 11),
            (new SKRect(92, 84, 112, 118), 10),
        ];

        // Outlines first, fills over them: the hand reads as one shape with one outline.
        foreach (var (rect, radius) in parts)
        {
            canvas.DrawRoundRect(rect, radius, radius, outline);
        }

        foreach (var (rect, radius) in parts)
        {
            canvas.DrawRoundRect(rect, radius, radius, skin);
        }
    });

    /// <summary>
    /// A five-pointed star's inside, gold or as a dim socket. Neither has an edge: the rim goes over both, so a
    /// partly filled star stays one star.
    /// </summary>
    public static Sprite Star(bool filled) => Draw(filled ? "star" : "star-socket", 160, 160, canvas =>
    {
        using var path = StarPath(80, 84, 74, 32);
        using var paint = new SKPaint { IsAntialias = true };
        if (filled)
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 150), [new SKColor(255, 236, 140), new SKColor(240, 150, 40)], SKShaderTileMode.Clamp);
        }
        else
        {
            paint.Color = new SKColor(0, 0, 0, 90);
        }

        canvas.DrawPath(path, paint);
        paint.Shader?.Dispose();
    });

    /// <summary>The star's edge, drawn over its socket and its fill.</summary>
    public static Sprite StarRim() => Draw("star-rim", 160, 160, canvas =>
    {
        using var path = StarPath(80, 84, 74, 32);
        using var rim = new SKPaint { IsAntialias = true, Color = Palette.Cream, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, rim);
    });

    private static SKPath StarPath(float cx, float cy, float outer, float inner)
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = (-MathF.PI / 2) + (i * MathF.PI / 5);
            var point = new SKPoint(cx + (radius * MathF.Cos(angle)), cy + (radius * MathF.Sin(angle)));
            if (i == 0)
            {
                builder.MoveTo(point);
            }
            else
            {
                builder.LineTo(point);
            }
        }

        builder.Close();
        return builder.Detach();
    }

    private static void Gem(SKCanvas canvas, float cx, float cy, float radius, SKColor light, SKColor dark)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
        canvas.DrawCircle(cx, cy + 4, radius, shadow);
        using var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx - (radius * 0.3f), cy - (radius * 0.35f)), radius * 1.3f, [SKColors.White, light, dark], [0f, 0.35f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(cx, cy, radius, body);
        using var rim = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(190), Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        canvas.DrawCircle(cx, cy, radius - 2, rim);
    }

    private static void Glow(SKCanvas canvas, float cx, float cy, float radius, SKColor color)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, [color, color.WithAlpha(120), color.WithAlpha(0)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(cx, cy, radius, glow);
    }

    private static SKColor Darker(SKColor color) => new((byte)(color.Red * 0.55f), (byte)(color.Green * 0.55f), (byte)(color.Blue * 0.55f));

    private static Sprite Draw(string name, int width, int height, Action<SKCanvas> paint)
    {
        if (Cache.TryGetValue(name, out var sprite))
        {
            return sprite;
        }

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        paint(surface.Canvas);
        sprite = new Sprite(name, surface.Snapshot());
        Cache[name] = sprite;
        return sprite;
    }
}
