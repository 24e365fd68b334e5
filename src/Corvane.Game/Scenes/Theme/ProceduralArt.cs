using Corvane.Engine.Rendering;
using SkiaSharp;

namespace Corvane.Game.Scenes.Theme;

/// <summary>Small pieces of art drawn at start-up rather than shipped.</summary>
public static class ProceduralArt
{
    private static Sprite? _spinner;
    private static List<Sprite>? _noteGlyphs;

    /// <summary>
    /// The seventeen note-name glyphs in the order the app maps them: "#", the digits 1 to 9, the letters a to g,
    /// drawn from the packaged font in cream with a soft shadow.
    /// </summary>
    public static IReadOnlyList<Sprite> NoteGlyphs()
    {
        if (_noteGlyphs is not null)
        {
            return _noteGlyphs;
        }

        var glyphs = new List<Sprite>();
        using var font = new SKFont(Corvane.Engine.Core.EngineApp.Current.Fonts.Bold, 84);
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var text in "#123456789abcdefg".Select(c => c.ToString()))
        {
            using var surface = SKSurface.Create(new SKImageInfo(72, 104, SKColorType.Rgba8888, SKAlphaType.Premul));
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            paint.Color = new SKColor(0, 0, 0, 110);
            canvas.DrawText(text, 38, 82, SKTextAlign.Center, font, paint);
            paint.Color = Palette.Cream;
            canvas.DrawText(text, 36, 79, SKTextAlign.Center, font, paint);
            glyphs.Add(new Sprite("glyph_" + text, surface.Snapshot()));
        }

        _noteGlyphs = glyphs;
        return glyphs;
    }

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
