using Corvane.Assets.Art;
using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>
/// Lays a skin's sprites out as the chords screen shows them: body behind, the neck from the nut on the
/// left, the soundbox on the right and the six strings across with their shadows. It makes the picture
/// of each guitar in the guitar list.
/// </summary>
public static class SkinScene
{
    public static SKBitmap Compose(IReadOnlyDictionary<string, SKBitmap> sprites, int width, int height)
    {
        const float sceneWidth = 1600;
        const float sceneHeight = 900;
        var bitmap = Materials.NewCanvasBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(width / sceneWidth, height / sceneHeight);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);

        canvas.DrawBitmap(sprites["GUITAR-BACKGROUND"], new SKRect(0, 0, sceneWidth, sceneHeight), sampling);
        var soundbox = sprites["GUITAR-SOUNDBOX"];
        var scale = 640f / Math.Max(soundbox.Width, soundbox.Height);
        var box = SKRect.Create(1000 - (soundbox.Width * scale / 2), (sceneHeight - (soundbox.Height * scale)) / 2, soundbox.Width * scale, soundbox.Height * scale);
        canvas.DrawBitmap(soundbox, box, sampling);

        var neck = sprites["FRETBOARD_2"];
        var top = (sceneHeight - neck.Height) / 2;
        canvas.DrawBitmap(sprites["FRETBOARD_1"], 0, top, sampling);
        for (var i = 1; i < 3; i++)
        {
            canvas.DrawBitmap(neck, i * neck.Width, top, sampling);
        }

        var marker = sprites["FRETBOARD_INDICATOR"];
        canvas.DrawBitmap(marker, SKRect.Create((1.5f * neck.Width) - 32, (sceneHeight / 2) - 32, 64, 64), sampling);

        var spacing = (neck.Height - 150) / 5f;
        for (var s = 0; s < 6; s++)
        {
            var y = top + 75 + (s * spacing);
            var line = sprites[$"STRING_{s + 1}"];
            var shadow = sprites["SHADOW"];
            canvas.DrawBitmap(shadow, SKRect.Create(0, y - (shadow.Height / 2f) + 3, sceneWidth, shadow.Height), sampling);
            canvas.DrawBitmap(line, SKRect.Create(0, y - (line.Height / 2f), sceneWidth, line.Height), sampling);
        }

        return bitmap;
    }
}
