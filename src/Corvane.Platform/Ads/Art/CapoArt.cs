/*
 * Paints a capo over a guitar neck, back to front, so later shapes cover earlier ones. Draw tilts
 * the canvas once, and the neck and capo then use plain upright coordinates in that tilted space.
 * The neck goes through its own layer so that its ends can be faded without touching the rest of
 * the canvas. Only the lever takes the caller's accent; the other colours are fixed.
 */
using SkiaSharp;

namespace Corvane.Platform.Ads;

/// <summary>A trigger capo clamped across a rosewood neck, in a 1000-unit square.</summary>
internal static class CapoArt
{
    public static void Draw(SKCanvas canvas, SKColor accent)
    {
        canvas.Save();
        canvas.RotateDegrees(-16, 500, 560);
        DrawNeck(canvas);
        DrawCapo(canvas, accent);
        canvas.Restore();
    }

    private static void DrawNeck(SKCanvas canvas)
    {
        // The neck fades out at both ends rather than stopping at the picture's edge.
        canvas.SaveLayer();
        DrawBoard(canvas);
        // DstIn keeps the layer's pixels in proportion to the alpha of this gradient. The neck is
        // opaque from about x 231 (20 + 0.22 × 960) to 769, and gone before 20 and after 980.
        // Without the layer, the blend would also erase whatever was already on the canvas.
        using var fade = new SKPaint
        {
            BlendMode = SKBlendMode.DstIn,
            Shader = SKShader.CreateLinearGradient(new SKPoint(20, 0), new SKPoint(980, 0),
                [SKColors.Transparent, SKColors.Black, SKColors.Black, SKColors.Transparent], [0f, 0.22f, 0.78f, 1f], SKShaderTileMode.Clamp),
        };
        // The rectangle has to cover the board, its frets and its blurred shadow, because pixels
        // outside it are not faded.
        canvas.DrawRect(new SKRect(-200, 400, 1200, 900), fade);
        canvas.Restore();
    }

    private static void DrawBoard(SKCanvas canvas)
    {
        // The board runs past both sides of the 1000-unit square so that the tilt does not bring
        // its ends into view.
        var board = new SKRect(-160, 560, 1160, 770);
        using (var shadow = ArtPaints.Shadow(28, 150))
        {
            canvas.DrawRect(new SKRect(board.Left, board.Top + 24, board.Right, board.Bottom + 34), shadow);
        }

        using (var wood = ArtPaints.Vertical(board, new SKColor(92, 52, 34), new SKColor(42, 22, 14)))
        {
            canvas.DrawRect(board, wood);
        }

        using var grain = ArtPaints.Stroke(new SKColor(30, 14, 8, 70), 3);
        // Eight lines, from y 578 to 760, each dropping 8 units to the right so the grain doesn't
        // look ruled.
        for (var y = board.Top + 18; y < board.Bottom; y += 26)
        {
            canvas.DrawLine(board.Left, y, board.Right, y + 8, grain);
        }

        // Frets start at -60, 150, 360, 570, 780 and 990, and stand 4 units proud of the board on
        // both edges.
        for (var x = -60f; x < 1160; x += 210)
        {
            var fret = new SKRect(x, board.Top - 4, x + 14, board.Bottom + 4);
            using var metal = ArtPaints.Metal(fret, new SKColor(240, 240, 236), new SKColor(120, 118, 112));
            canvas.DrawRoundRect(fret, 5, 5, metal);
        }

        using var inlay = ArtPaints.Fill(new SKColor(236, 226, 204, 220));
        // The dots lie midway between fret positions, 255 between 150 and 360 and 885 between 780
        // and 990, on the board's centre line at 665. Moving the frets means moving these too.
        canvas.DrawCircle(255, 665, 16, inlay);
        canvas.DrawCircle(885, 665, 16, inlay);

        for (var i = 0; i < 6; i++)
        {
            var y = board.Top + 22 + (i * 33);
            var wound = i < 3;
            using var dark = ArtPaints.Stroke(new SKColor(40, 30, 20, 180), wound ? 9 : 6);
            canvas.DrawLine(board.Left, y + 4, board.Right, y + 4, dark);
            using var steel = ArtPaints.Stroke(wound ? new SKColor(214, 176, 120) : new SKColor(226, 228, 232), wound ? 7 : 4);
            canvas.DrawLine(board.Left, y, board.Right, y, steel);
        }
    }

    private static void DrawCapo(SKCanvas canvas, SKColor accent)
    {
        using (var shadow = ArtPaints.Shadow(22, 170))
        {
            canvas.DrawRoundRect(new SKRect(452, 500, 568, 840), 40, 40, shadow);
        }

        // The lever arches over the bar and rests on the spring.
        using (var builder = new SKPathBuilder())
        {
            // The outline starts and ends near the top of the bar, which is drawn later and covers
            // most of the lever's foot.
            builder.MoveTo(470, 470);
            builder.CubicTo(520, 300, 700, 220, 860, 250);
            builder.CubicTo(900, 258, 905, 300, 870, 312);
            builder.CubicTo(740, 330, 610, 400, 560, 500);
            builder.Close();
            using var lever = builder.Detach();
            using var leverPaint = ArtPaints.Metal(new SKRect(470, 240, 900, 500), accent, Darker(accent, 0.45f));
            canvas.DrawPath(lever, leverPaint);
            using var rim = ArtPaints.Stroke(new SKColor(255, 255, 255, 90), 4);
            canvas.DrawPath(lever, rim);
        }

        using (var grip = ArtPaints.Fill(new SKColor(30, 26, 28, 230)))
        {
            canvas.DrawRoundRect(new SKRect(760, 248, 880, 300), 24, 24, grip);
        }

        var bar = new SKRect(440, 470, 560, 820);
        using (var metal = ArtPaints.Metal(bar, new SKColor(236, 238, 244), new SKColor(84, 88, 100)))
        {
            canvas.DrawRoundRect(bar, 44, 44, metal);
        }

        using (var pad = ArtPaints.Fill(new SKColor(26, 22, 24)))
        {
            canvas.DrawRoundRect(new SKRect(458, 548, 480, 790), 10, 10, pad);
        }

        using (var spring = ArtPaints.Stroke(new SKColor(200, 204, 210), 6))
        {
            for (var i = 0; i < 5; i++)
            {
                // Each ring is 26 units high but only 16 below the last, so the ovals overlap and
                // read as a coil.
                canvas.DrawOval(new SKRect(530, 430 + (i * 16), 600, 456 + (i * 16)), spring);
            }
        }

        // The square is centred on the pivot at 510, 486, which keeps the metal's bands aligned
        // with the circle.
        using var pivot = ArtPaints.Metal(new SKRect(472, 448, 548, 524), new SKColor(255, 255, 255), new SKColor(110, 112, 120));
        canvas.DrawCircle(510, 486, 36, pivot);
        using var bolt = ArtPaints.Fill(new SKColor(60, 62, 70));
        canvas.DrawCircle(510, 486, 12, bolt);
        using var gloss = ArtPaints.Stroke(new SKColor(255, 255, 255, 120), 6);
        canvas.DrawLine(470, 520, 470, 780, gloss);
    }

    /// <summary>
    /// The factor should lie between 0 and 1, since a larger one can exceed a byte. Fractions are
    /// cut off and the result is opaque: (255, 178, 84) at 0.45 gives (114, 80, 37).
    /// </summary>
    private static SKColor Darker(SKColor color, float factor) =>
        new((byte)(color.Red * factor), (byte)(color.Green * factor), (byte)(color.Blue * factor));
}
