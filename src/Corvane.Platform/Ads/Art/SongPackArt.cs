/*
 * Draws a tilted headstock with six pegs and strings, then three musical notes around it. Draw
 * restores the canvas before the notes, so they don't lean with the headstock. DrawNote works
 * around its own origin, which lets one set of coordinates serve each position and size. Smaller
 * notes are also given a lower alpha, so they seem further away.
 */
using SkiaSharp;

namespace Corvane.Platform.Ads;

/// <summary>A guitar headstock with notes rising from its strings, for the game's own song packs.</summary>
internal static class SongPackArt
{
    public static void Draw(SKCanvas canvas, SKColor accent)
    {
        canvas.Save();
        canvas.RotateDegrees(-12, 500, 500);
        DrawHeadstock(canvas);
        canvas.Restore();
        DrawNote(canvas, new SKPoint(760, 330), 1.1f, accent);
        DrawNote(canvas, new SKPoint(210, 420), 0.8f, accent.WithAlpha(210));
        DrawNote(canvas, new SKPoint(820, 640), 0.7f, accent.WithAlpha(170));
    }

    private static void DrawHeadstock(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        // The neck is 160 units wide, from 420 to 580, and the outline swells above y 520 to carry
        // the pegs. It runs down to 1000, the bottom of the square before tilting.
        builder.MoveTo(420, 1000);
        builder.LineTo(420, 520);
        builder.CubicTo(330, 480, 320, 200, 380, 110);
        builder.CubicTo(440, 60, 560, 60, 620, 110);
        builder.CubicTo(680, 200, 670, 480, 580, 520);
        builder.LineTo(580, 1000);
        builder.Close();
        using var shape = builder.Detach();
        canvas.Save();
        canvas.Translate(20, 30);
        using (var shadow = ArtPaints.Shadow(30, 170))
        {
            canvas.DrawPath(shape, shadow);
        }

        canvas.Restore();
        using (var wood = ArtPaints.Horizontal(new SKRect(320, 0, 680, 0), new SKColor(90, 44, 20), new SKColor(196, 120, 60), new SKColor(110, 54, 24)))
        {
            canvas.DrawPath(shape, wood);
        }

        using (var rim = ArtPaints.Stroke(new SKColor(255, 230, 200, 90), 5))
        {
            canvas.DrawPath(shape, rim);
        }

        // The nut goes down before the strings, which bend at y 530 in its middle and so cross
        // over it.
        using (var nut = ArtPaints.Fill(new SKColor(246, 238, 220)))
        {
            canvas.DrawRect(new SKRect(420, 520, 580, 540), nut);
        }

        for (var i = 0; i < 6; i++)
        {
            // The first three pegs are on the left and the rest on the right, both at y 180, 290
            // and 400. For i = 4 the peg is at 670, 290 and the string runs from 650, 290 to 536,
            // 530, then straight down.
            var left = i < 3;
            var pegY = 180 + ((i % 3) * 110);
            var pegX = left ? 330f : 670f;
            using (var post = ArtPaints.Metal(new SKRect(pegX - 40, pegY - 40, pegX + 40, pegY + 40), new SKColor(250, 250, 250), new SKColor(110, 110, 118)))
            {
                canvas.DrawCircle(pegX, pegY, 34, post);
            }

            // Positions 440 to 560 in steps of 24 centre the six strings on the neck.
            var stringX = 440 + (i * 24);
            using var steel = ArtPaints.Stroke(i < 3 ? new SKColor(214, 176, 120) : new SKColor(232, 234, 238), i < 3 ? 6 : 4);
            canvas.DrawLine(pegX + (left ? 20 : -20), pegY, stringX, 530, steel);
            canvas.DrawLine(stringX, 530, stringX, 1000, steel);
        }
    }

    private static void DrawNote(SKCanvas canvas, SKPoint at, float scale, SKColor color)
    {
        // Scaling comes after the move, so it grows the note about its own origin and leaves its
        // place alone. Stroke widths scale too: the 12-unit stem is 8.4 at 0.7.
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        canvas.Scale(scale);
        // The glow's alpha is fixed at 110, whatever alpha the note's colour carries.
        using (var glow = ArtPaints.Glow(color.WithAlpha(110), 18))
        {
            canvas.DrawOval(new SKRect(-60, 40, 40, 110), glow);
        }

        using var ink = ArtPaints.Fill(color);
        // Only the head is tilted, about a point close to its own centre; the stem and flag stay
        // upright.
        canvas.Save();
        canvas.RotateDegrees(-20, -10, 75);
        canvas.DrawOval(new SKRect(-58, 48, 38, 104), ink);
        canvas.Restore();
        using var stem = ArtPaints.Stroke(color, 12);
        canvas.DrawLine(30, 70, 30, -110, stem);
        using var builder = new SKPathBuilder();
        builder.MoveTo(30, -110);
        builder.CubicTo(70, -80, 110, -60, 90, 0);
        builder.CubicTo(90, -40, 60, -60, 30, -60);
        builder.Close();
        using var flag = builder.Detach();
        canvas.DrawPath(flag, ink);
        canvas.Restore();
    }
}
