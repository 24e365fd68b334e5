/*
 * Makes the bitmaps, shaders and paints that the painters draw with. The methods keep no state and
 * return new objects, which the caller owns and must dispose. Metal gets its tones from Shade, and
 * Tortoiseshell fills a bitmap from NewCanvasBitmap with colours picked by ValueNoise.
 */
using SkiaSharp;

namespace Corvane.Assets.Art;

/// <summary>Shaders and fills shared by the art: polished metal, nacre, tortoiseshell.</summary>
public static class Materials
{
    public static SKBitmap NewCanvasBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    /// <summary>A polished round bar across <paramref name="area"/>, lit from the upper left.</summary>
    public static SKShader Metal(SKRect area, bool vertical, SKColor colour)
    {
        // The gradient runs across the bar, not along it: left to right for a vertical bar, top to
        // bottom for a horizontal one. The white stop at 0.38 puts the highlight before the
        // middle, on the left or upper side.
        var start = vertical ? new SKPoint(area.Left, 0) : new SKPoint(0, area.Top);
        var end = vertical ? new SKPoint(area.Right, 0) : new SKPoint(0, area.Bottom);
        return SKShader.CreateLinearGradient(
            start,
            end,
            [Shade(colour, 0.45), Shade(colour, 0.9), SKColors.White, Shade(colour, 1.0), Shade(colour, 0.6), Shade(colour, 0.35)],
            [0f, 0.25f, 0.38f, 0.55f, 0.85f, 1f],
            SKShaderTileMode.Clamp);
    }

    /// <summary>Mother-of-pearl or abalone: shifting colours in rings, for inlays and rosettes.</summary>
    public static SKShader Nacre(SKPoint centre, float radius, IReadOnlyList<SKColor> colours)
    {
        // Repeats the first colour at the end so that the sweep closes without a seam: three
        // colours become stops at 0, 1/3, 2/3 and 1. The list must not be empty.
        var stops = colours.Concat([colours[0]]).ToArray();
        var sweep = SKShader.CreateSweepGradient(centre, stops);
        var glow = SKShader.CreateRadialGradient(centre, radius, [new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
        // The white glow lies over the sweep, strongest at the centre and gone at radius.
        return SKShader.CreateCompose(sweep, glow, SKBlendMode.SrcOver);
    }

    /// <summary>Tortoiseshell celluloid, as used for pickguards.</summary>
    public static SKBitmap Tortoiseshell(int width, int height, ulong seed)
    {
        var noise = new ValueNoise(seed);
        var bitmap = NewCanvasBitmap(width, height);
        var pixels = new SKColor[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The larger divisor for x stretches the blotches sideways.
                var n = noise.Fractal(x / 60.0, y / 35.0, 4);
                // Noise up to 0.35 gives the darkest brown and from about 0.73 the lightest, which
                // sharpens the blotches. A value of 0.5 gives t = 0.39 and a red of 83.
                var t = Math.Clamp((n - 0.35) * 2.6, 0, 1);
                pixels[(y * width) + x] = new SKColor(
                    (byte)(25 + (150 * t)),
                    (byte)(12 + (65 * t)),
                    (byte)(6 + (18 * t)));
            }
        }

        bitmap.Pixels = pixels;
        return bitmap;
    }

    /// <summary>
    /// Scales the three colour channels and leaves alpha alone: 200 at 0.45 becomes 90. Factors
    /// above 1 brighten until a channel stops at 255, which can shift the hue.
    /// </summary>
    public static SKColor Shade(SKColor colour, double factor) => new(
        (byte)Math.Clamp(colour.Red * factor, 0, 255),
        (byte)Math.Clamp(colour.Green * factor, 0, 255),
        (byte)Math.Clamp(colour.Blue * factor, 0, 255),
        colour.Alpha);

    /// <summary>A paint drawing a soft shadow of whatever shape it fills.</summary>
    public static SKPaint SoftShadow(float blur, byte alpha) => new()
    {
        IsAntialias = true,
        Color = new SKColor(0, 0, 0, alpha),
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
    };
}
