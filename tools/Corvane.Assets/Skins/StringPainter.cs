/*
 * Computes string pictures pixel by pixel instead of drawing on a canvas. Paint sizes the bitmap
 * and calls Draw for the string and for its partner, both writing into one array; Shadow fills its
 * own. SkinScene stretches the results across the scene.
 */
using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>
/// Draws string sprites lying along x: a cylinder lit from above, with slanted winding ridges on wound
/// strings, and the soft shadow a string casts on the wood below it.
/// </summary>
public static class StringPainter
{
    public const int Length = 1024;
    private const int Margin = 2;
    private const int PartnerGap = 5;

    public static SKBitmap Paint(StringLook look)
    {
        // For thickness 12 with a partner of 5.5 this is 10.5, so the height is 26.5 rounded up to
        // 27. The partner covers 2 to 7.5 and the main string starts at 12.5. Draw overwrites
        // pixels, so the two must not share a row.
        var partnerHeight = look.Partner is null ? 0 : look.Partner.Thickness + PartnerGap;
        var height = (int)Math.Ceiling(look.Thickness + partnerHeight + (2 * Margin));
        var bitmap = new SKBitmap(Length, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new SKColor[Length * height];
        Draw(pixels, height, look, Margin + partnerHeight);
        if (look.Partner is not null)
        {
            Draw(pixels, height, look.Partner, Margin);
        }

        bitmap.Pixels = pixels;
        return bitmap;
    }

    /// <summary>A blurred dark band, offset downward so it reads as cast by a string lit from above.</summary>
    public static SKBitmap Shadow()
    {
        const int height = 30;
        var bitmap = new SKBitmap(Length, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new SKColor[Length * height];
        for (var y = 0; y < height; y++)
        {
            // Darkest at row 20, with alpha 150, fading to 2 at row 29, so the lower edge doesn't
            // show.
            var d = (y - (height / 2.0) - 5) / 4.5;
            var alpha = (byte)(150 * Math.Exp(-d * d));
            for (var x = 0; x < Length; x++)
            {
                pixels[(y * Length) + x] = new SKColor(10, 6, 2, alpha);
            }
        }

        bitmap.Pixels = pixels;
        return bitmap;
    }

    private static void Draw(SKColor[] pixels, int height, StringLook look, double top)
    {
        var radius = look.Thickness / 2;
        var centre = top + radius;
        for (var y = 0; y < height; y++)
        {
            // Anti-aliased coverage of the pixel row by the string's diameter.
            var coverage = Math.Clamp(Math.Min(y + 1, centre + radius) - Math.Max(y, centre - radius), 0, 1);
            if (coverage <= 0)
            {
                continue;
            }

            // Runs from -1 at the top to 1 at the bottom. A barely covered edge row has its middle
            // outside the string, and without the clamp the square root would give NaN.
            var v = Math.Clamp((y + 0.5 - centre) / radius, -1, 1);
            var normal = Math.Sqrt(1 - (v * v));
            var light = 0.35 + (0.65 * normal * (1 - (0.45 * v)));
            // Peaks at v = -0.45, above the middle, and is 0 beyond about 0.45 either side.
            var specular = Math.Pow(Math.Max(0, 1 - Math.Abs(v + 0.45) * 2.2), 3);
            for (var x = 0; x < Length; x++)
            {
                var shade = light;
                if (look.WindingPitch > 0)
                {
                    // Adding v shifts the phase from row to row, which slants the ridges;
                    // brightness runs from 0.62 in a groove to 1 on a crest.
                    var turn = ((x + (v * radius * 0.9)) / look.WindingPitch) % 1;
                    shade *= 0.62 + (0.38 * Math.Sin(Math.PI * turn));
                }

                var r = (look.Colour.Red * shade) + (255 * specular * 0.8);
                var g = (look.Colour.Green * shade) + (255 * specular * 0.8);
                var b = (look.Colour.Blue * shade) + (245 * specular * 0.8);
                var alpha = coverage * Math.Min(1, look.Opacity + (0.5 * specular));
                pixels[(y * Length) + x] = Colour(r, g, b, alpha);
            }
        }
    }

    /// <summary>
    /// Clamps before casting because highlights overshoot: Steel's red reaches about 432 at the
    /// peak.
    /// </summary>
    private static SKColor Colour(double r, double g, double b, double alpha) => new(
        (byte)Math.Clamp(r, 0, 255),
        (byte)Math.Clamp(g, 0, 255),
        (byte)Math.Clamp(b, 0, 255),
        (byte)Math.Clamp(alpha * 255, 0, 255));
}
