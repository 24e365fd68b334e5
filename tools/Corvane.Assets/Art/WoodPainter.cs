using SkiaSharp;

namespace Corvane.Assets.Art;

/// <summary>
/// Paints quarter-sawn wood with its grain running along the x axis (the strings' direction): growth lines
/// bent by low-frequency noise, fibres, pores and a broad figure.
/// </summary>
public static class WoodPainter
{
    public static SKBitmap Paint(int width, int height, WoodSpec wood)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var noise = new ValueNoise(wood.Seed);
        var fibres = new ValueNoise(wood.Seed ^ 0x5EED);
        var pixels = new SKColor[width * height];
        var spacing = 100.0 / wood.LinesPerHundredPixels;
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
            {
                // Lines run nearly straight along x; their spacing wanders, and they bend a little.
                var uneven = 1.6 * spacing * (noise.Fractal(x / 5000.0, y / (spacing * 2.5), 2) - 0.5);
                var bend = 2 * wood.Waviness * spacing * (noise.Fractal(x / 1300.0, y / 190.0, 3) - 0.5);
                var ring = (y + uneven + bend) / spacing;
                var phase = ring - Math.Floor(ring);
                var line = Math.Pow(0.5 + (0.5 * Math.Cos(2 * Math.PI * phase)), wood.LineSharpness);
                var fibre = fibres.At(x / 30.0, y / 0.9) - 0.5;
                var figure = wood.Figure * (noise.Fractal((x / 38.0) + (y / 140.0), y / 420.0, 2) - 0.5);
                var t = Math.Clamp((0.8 * line) + (0.22 * fibre) + figure, 0, 1);
                var streak = 0.9 + (0.2 * noise.Fractal((x / 1100.0) + 17, y / 22.0, 2));
                var pore = wood.Pores > 0 && fibres.At(x / 7.0, y / 1.1) > 0.94 ? wood.Pores : 0;
                pixels[(y * width) + x] = Mix(wood.Early, wood.Late, t, streak * (1 - pore));
            }
        });

        bitmap.Pixels = pixels;
        return bitmap;
    }

    private static SKColor Mix(SKColor a, SKColor b, double t, double shade) => new(
        (byte)Math.Clamp(((a.Red * (1 - t)) + (b.Red * t)) * shade, 0, 255),
        (byte)Math.Clamp(((a.Green * (1 - t)) + (b.Green * t)) * shade, 0, 255),
        (byte)Math.Clamp(((a.Blue * (1 - t)) + (b.Blue * t)) * shade, 0, 255));
}
