using Corvane.Engine.Rendering;
using SkiaSharp;

namespace Corvane.Game.Scenes.Theme;

/// <summary>Small pieces of art drawn at start-up rather than shipped.</summary>
public static class ProceduralArt
{
    private static Sprite? _spinner;

    /// <summary>Twelve dots fading round a circle; turned in 30-degree steps it reads as a spinning wheel.</summary>
    public static Sprite Spinner()
    {
        if (_spinner is not null)
        {
            return _spinner;
        }

        const int size = 128;
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.PI / 6;
            var alpha = (byte)(40 + (215 * i / 11));
            paint.Color = Palette.Cream.WithAlpha(alpha);
            var radius = 5f + (4f * i / 11);
            canvas.DrawCircle((size / 2) + (MathF.Cos(angle) * 46), (size / 2) + (MathF.Sin(angle) * 46), radius, paint);
        }

        _spinner = new Sprite("spinner", surface.Snapshot());
        return _spinner;
    }
}
