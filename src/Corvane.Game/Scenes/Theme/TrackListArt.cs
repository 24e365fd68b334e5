using System.Collections.Concurrent;
using Corvane.Engine.Rendering;
using SkiaSharp;

namespace Corvane.Game.Scenes.Theme;

/// <summary>The track list's pictures, drawn once: the play symbol, a record's grooves for the covers, and the hint's halo.</summary>
public static class TrackListArt
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    /// <summary>A rounded play triangle, dark, to sit on an amber button.</summary>
    public static Sprite Play() => Draw("play", 96, 96, canvas =>
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(32, 20);
        builder.LineTo(78, 48);
        builder.LineTo(32, 76);
        builder.Close();
        using var triangle = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Night, PathEffect = SKPathEffect.CreateCorner(8) };
        canvas.DrawPath(triangle, paint);
    });

    /// <summary>A record seen from above: fine grooves, a sheen and its label, drawn in white to be tinted by the cover.</summary>
    public static Sprite Record() => Draw("record", 256, 256, canvas =>
    {
        using var groove = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
        for (var radius = 54; radius < 124; radius += 5)
        {
            groove.Color = SKColors.White.WithAlpha((byte)(radius % 10 == 0 ? 44 : 22));
            canvas.DrawCircle(128, 128, radius, groove);
        }

        using var sheen = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateSweepGradient(new SKPoint(128, 128), [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(60), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(60), SKColors.White.WithAlpha(0)], null),
        };
        canvas.DrawCircle(128, 128, 124, sheen);
        using var label = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70) };
        canvas.DrawCircle(128, 128, 44, label);
    });

    /// <summary>A soft ring of light, bright at its edge, for the first-use hint around the play button.</summary>
    public static Sprite Halo() => Draw("halo", 192, 192, canvas =>
    {
        using var ring = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(96, 96), 96, [Palette.Teal.WithAlpha(0), Palette.Teal.WithAlpha(0), Palette.Teal.WithAlpha(230), Palette.Teal.WithAlpha(0)], [0f, 0.62f, 0.78f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(96, 96, 96, ring);
    });

    private static Sprite Draw(string name, int width, int height, Action<SKCanvas> paint) => Cache.GetOrAdd(name, _ =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        paint(surface.Canvas);
        return new Sprite(name, surface.Snapshot());
    });
}
