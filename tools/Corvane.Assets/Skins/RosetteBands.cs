/*
 * Fills the ring between two radii with one of three patterns. The pattern methods share one
 * signature, so a caller can swap them, and each expects outer to be larger than inner. Points on
 * the ring come from Polar, and since canvas y grows downwards, angles start at the right and run
 * clockwise.
 */
using Corvane.Assets.Art;
using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>The decorative ring of a rosette, drawn between two radii around a centre.</summary>
public static class RosetteBands
{
    /// <summary>Abalone shell: green, blue and violet nacre.</summary>
    public static void Abalone(SKCanvas canvas, SKPoint centre, float inner, float outer)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = outer - inner,
            Shader = Materials.Nacre(centre, outer, [new(40, 160, 150), new(70, 90, 170), new(150, 200, 140), new(30, 120, 160), new(120, 80, 160), new(60, 180, 120)]),
        };
        canvas.DrawCircle(centre, (inner + outer) / 2, paint);
        DrawSegments(canvas, centre, inner, outer, 72, new SKColor(20, 40, 50, 90));
    }

    /// <summary>Herringbone: light chevrons on a dark ring, all pointing the same way round.</summary>
    public static void Herringbone(SKCanvas canvas, SKPoint centre, float inner, float outer)
    {
        const int count = 110;
        var middle = (inner + outer) / 2;
        using var light = new SKPaint { IsAntialias = true, Color = new SKColor(238, 228, 205) };
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outer - inner, Color = new SKColor(25, 20, 18) };
        canvas.DrawCircle(centre, middle, ring);
        for (var i = 0; i < count; i++)
        {
            // Each step is split in half: the light shapes fill the first half and the dark ring
            // shows through the second. The product with Math.PI comes first, so the division by
            // count is not an integer one.
            var a0 = 2 * Math.PI * i / count;
            var a1 = 2 * Math.PI * (i + 0.5) / count;
            // One triangle per edge, mirrored across the middle radius; their tips meet there at
            // a1, which forms the chevron.
            foreach (var edge in new[] { inner, outer })
            {
                using var builder = new SKPathBuilder();
                builder.MoveTo(Polar(centre, edge, a0));
                builder.LineTo(Polar(centre, middle, a1));
                builder.LineTo(Polar(centre, edge, a1));
                builder.Close();
                using var path = builder.Detach();
                canvas.DrawPath(path, light);
            }
        }
    }

    /// <summary>A classical mosaic: rows of small coloured tiles laid in a repeating pattern.</summary>
    public static void Mosaic(SKCanvas canvas, SKPoint centre, float inner, float outer)
    {
        SKColor[] tiles = [new(150, 40, 30), new(235, 220, 185), new(30, 90, 60), new(200, 150, 60), new(25, 20, 18)];
        const int rows = 6;
        // Keep this a multiple of 10, the length of the pattern below, or the zigzag breaks where
        // the ring closes.
        const int around = 150;
        var step = (outer - inner) / rows;
        for (var row = 0; row < rows; row++)
        {
            for (var i = 0; i < around; i++)
            {
                // Along a row the first term runs 5, 4, 3, 2, 1, 0, 1, 2, 3, 4, which makes a
                // zigzag, and each row shifts it by one colour. With five colours, row 5 repeats
                // row 0.
                var pattern = (Math.Abs((i % 10) - 5) + row) % tiles.Length;
                using var paint = new SKPaint { IsAntialias = true, Color = tiles[pattern] };
                using var builder = new SKPathBuilder();
                var r0 = inner + (row * step);
                var r1 = r0 + step;
                var a0 = 2 * Math.PI * i / around;
                var a1 = 2 * Math.PI * (i + 1) / around;
                builder.MoveTo(Polar(centre, r0, a0));
                builder.LineTo(Polar(centre, r1, a0));
                builder.LineTo(Polar(centre, r1, a1));
                builder.LineTo(Polar(centre, r0, a1));
                builder.Close();
                using var path = builder.Detach();
                canvas.DrawPath(path, paint);
            }
        }
    }

    public static SKPoint Polar(SKPoint centre, double radius, double angle) =>
        new(centre.X + (float)(radius * Math.Cos(angle)), centre.Y + (float)(radius * Math.Sin(angle)));

    private static void DrawSegments(SKCanvas canvas, SKPoint centre, float inner, float outer, int count, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 1, Color = colour };
        for (var i = 0; i < count; i++)
        {
            var a = (2 * Math.PI * i / count) + (0.3 * Math.Sin(i * 1.7));
            canvas.DrawLine(Polar(centre, inner, a), Polar(centre, outer, a), paint);
        }
    }
}
