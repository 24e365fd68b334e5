/*
 * Paints two pictures in layers from back to front and writes each as a PNG into the output tree.
 * Build drives it: LaunchScreen and Icon each return a finished bitmap, which Build saves and
 * disposes. Both take wood, rosette and strings from the folk skin family and share DrawStrings;
 * only the launch image has a title. Nearly all positions are fractions of the picture's size, so
 * the layout scales with it.
 */
using Corvane.Assets.Fonts;
using Corvane.Assets.Output;
using Corvane.Assets.Skins;
using SkiaSharp;

namespace Corvane.Assets.Art;

/// <summary>
/// The launch image ("LAUNCHSCREEN") and the application icon ("AppIcon"): a folk guitar's rosette under its
/// strings, on dark wood, with the name set in the display face. The launch image keeps everything near the
/// centre so that any screen shape crops it well.
/// </summary>
public sealed class BrandArt(OutputTree output)
{
    private const string Title = "Corvane";

    /// <summary>
    /// An iterator, so nothing is painted until the caller enumerates it, and a caller that stops
    /// after the first line gets no icon. Each line is yielded once its file is written, because it
    /// reports the size found on disk, rounded down to whole KiB.
    /// </summary>
    public IEnumerable<string> Build()
    {
        var launch = output.Resource("LAUNCHSCREEN.png");
        using (var picture = LaunchScreen(1920, 1080))
        {
            PngFile.Write(launch, picture);
        }

        yield return $"{Path.GetFileName(launch),-26} {new FileInfo(launch).Length / 1024} KiB";
        var icon = output.Resource("AppIcon.png");
        using (var picture = Icon(512))
        {
            PngFile.Write(icon, picture);
        }

        yield return $"{Path.GetFileName(icon),-26} {new FileInfo(icon).Length / 1024} KiB";
    }

    /// <summary>
    /// The order of drawing is the stacking order: wood, darkening, rosette, strings, title. The
    /// caller owns the returned bitmap; the canvas over it is disposed here.
    /// </summary>
    private static SKBitmap LaunchScreen(int width, int height)
    {
        var family = SkinFamilies.Folk;
        var bitmap = Materials.NewCanvasBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        using (var wood = WoodPainter.Paint(width, height, family.Top))
        {
            canvas.DrawBitmap(wood, 0, 0, sampling);
        }

        // Darkens the wood from alpha 90 at the rosette's centre to nearly opaque towards the
        // corners. It goes on before the rosette and strings, so that they keep their full
        // brightness.
        using (var dusk = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(width / 2f, height * 0.42f), width * 0.62f, [new SKColor(40, 20, 8, 90), new SKColor(22, 11, 5, 215), new SKColor(8, 4, 2, 250)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawRect(new SKRect(0, 0, width, height), dusk);
        }

        // The same point as the centre of the darkening above; the two must move together. At 1920
        // by 1080 it is (960, 453.6), and the rosette is 669.6 pixels across.
        var centre = new SKPoint(width / 2f, height * 0.42f);
        using (var rosette = family.Soundbox.Paint(family))
        {
            var size = height * 0.62f;
            canvas.DrawBitmap(rosette, SKRect.Create(centre.X - (size / 2), centre.Y - (size / 2), size, size), sampling);
        }

        DrawStrings(canvas, family, width, centre.Y, height * 0.05f);
        DrawTitle(canvas, new SKPoint(width / 2f, height * 0.86f), height * 0.13f);
        return bitmap;
    }

    /// <summary>
    /// At 512 pixels the tile runs from 20.48 to 491.52 with corners of radius 102.4, and the
    /// margin around it stays transparent but for the shadow.
    /// </summary>
    private static SKBitmap Icon(int size)
    {
        var family = SkinFamilies.Folk;
        var bitmap = Materials.NewCanvasBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        var tile = new SKRect(size * 0.04f, size * 0.04f, size * 0.96f, size * 0.96f);
        var corner = size * 0.2f;
        // Drawn before the clip is set, as the clip would cut away the part that shows outside the
        // tile.
        using (var shadow = Materials.SoftShadow(size * 0.015f, 120))
        {
            canvas.DrawRoundRect(new SKRect(tile.Left, tile.Top + (size * 0.01f), tile.Right, tile.Bottom + (size * 0.01f)), corner, corner, shadow);
        }

        // From here to Restore everything is cut to the rounded tile, so the layers below can be
        // drawn over the full square.
        canvas.Save();
        using (var clip = new SKPathBuilder())
        {
            clip.AddRoundRect(tile, corner, corner, SKPathDirection.Clockwise);
            using var path = clip.Detach();
            canvas.ClipPath(path, antialias: true);
        }

        using (var wood = WoodPainter.Paint(size, size, family.Top))
        {
            canvas.DrawBitmap(wood, 0, 0, sampling);
        }

        using (var warmth = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(size * 0.5f, size * 0.45f), size * 0.75f, [new SKColor(255, 190, 90, 40), new SKColor(120, 50, 10, 150)], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawRect(tile, warmth);
        }

        using (var rosette = family.Soundbox.Paint(family))
        {
            // Slightly larger than the icon: at 512 pixels it is 522.24 across and starts at
            // -5.12, so the clip trims its rim.
            var rosetteSize = size * 1.02f;
            canvas.DrawBitmap(rosette, SKRect.Create((size - rosetteSize) / 2, (size - rosetteSize) / 2, rosetteSize, rosetteSize), sampling);
        }

        DrawStrings(canvas, family, size, size / 2f, size * 0.075f);
        canvas.Restore();
        return bitmap;
    }

    /// <summary>
    /// Draws each string across the full width, stretched along its length but keeping its painted
    /// thickness, with string 0 at the top.
    /// </summary>
    private static void DrawStrings(SKCanvas canvas, SkinFamily family, int width, float middle, float spacing)
    {
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        // One shadow bitmap serves all the strings, so it is painted once, outside the loop.
        using var shadow = StringPainter.Shadow();
        for (var s = 0; s < family.Strings.Count; s++)
        {
            using var line = StringPainter.Paint(family.Strings[s]);
            // The offset 2.5 centres six strings on middle. With a spacing of 54 they lie from 135
            // above it to 135 below; another number of strings would sit off centre.
            var y = middle + ((s - 2.5f) * spacing);
            // The shadow lies 3 pixels lower and is drawn first, so that its own string covers it.
            canvas.DrawBitmap(shadow, SKRect.Create(0, y - (shadow.Height / 2f) + 3, width, shadow.Height), sampling);
            canvas.DrawBitmap(line, SKRect.Create(0, y - (line.Height / 2f), width, line.Height), sampling);
        }
    }

    /// <summary>
    /// Draws the name twice, centred on baseline.X: a blurred dark copy slightly lower, then the
    /// coloured letters over it, which keeps them legible on the wood.
    /// </summary>
    private static void DrawTitle(SKCanvas canvas, SKPoint baseline, float size)
    {
        using var typeface = SKTypeface.FromFile(FontPackager.SystemPath("Lato-Black.ttf"));
        using var font = new SKFont(typeface, size);
        using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 170), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.06f) };
        canvas.DrawText(Title, baseline.X, baseline.Y + (size * 0.04f), SKTextAlign.Center, font, glow);
        // The gradient is placed in canvas coordinates, from one font size above the baseline down
        // to it, so it must follow the baseline if the title moves.
        using var ink = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, baseline.Y - size), new SKPoint(0, baseline.Y), [new SKColor(0xFF, 0xE2, 0xA8), new SKColor(0xF0, 0xA8, 0x48)], SKShaderTileMode.Clamp),
        };
        canvas.DrawText(Title, baseline.X, baseline.Y, SKTextAlign.Center, font, ink);
    }
}
