/*
 * Draws three copies of one pick outline, turned about a shared tip to form a fan. Draw sets the
 * angle, colours and extras of each, and DrawPick builds the shape and layers shadow, body, spots,
 * gloss, rim and text. A pick with a gauge reads the engine's bold font, so EngineApp.Current must
 * be available when it is drawn.
 */
using Corvane.Engine.Core;
using SkiaSharp;

namespace Corvane.Platform.Ads;

/// <summary>Three picks fanned out, shell, pearl and cream, in a 1000-unit square.</summary>
internal static class PicksArt
{
    public static void Draw(SKCanvas canvas, SKColor accent)
    {
        var pivot = new SKPoint(500, 860);
        // The order sets the overlap: the two tilted picks go first and the upright one last, on
        // top, with the accent as its lower colour.
        DrawPick(canvas, pivot, -28, new SKColor(120, 64, 26), new SKColor(58, 26, 10), spotted: true, null);
        DrawPick(canvas, pivot, 26, new SKColor(90, 200, 190), new SKColor(30, 90, 100), spotted: false, null);
        DrawPick(canvas, pivot, 0, new SKColor(250, 240, 220), accent, spotted: false, "1.0");
    }

    private static void DrawPick(SKCanvas canvas, SKPoint pivot, float degrees, SKColor light, SKColor dark, bool spotted, string? gauge)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, pivot.X, pivot.Y);
        using var builder = new SKPathBuilder();
        // The tip is the same point as the pivot, so turning a pick leaves its tip in place.
        builder.MoveTo(500, 860);
        builder.CubicTo(380, 760, 250, 520, 270, 330);
        builder.CubicTo(290, 180, 710, 180, 730, 330);
        builder.CubicTo(750, 520, 620, 760, 500, 860);
        builder.Close();
        using var shape = builder.Detach();
        // The inner save limits the offset to the shadow; the body returns to the rotated
        // position.
        canvas.Save();
        canvas.Translate(14, 26);
        using (var shadow = ArtPaints.Shadow(22, 150))
        {
            canvas.DrawPath(shape, shadow);
        }

        canvas.Restore();
        using (var body = ArtPaints.Vertical(new SKRect(270, 200, 730, 860), light, dark))
        {
            canvas.DrawPath(shape, body);
        }

        if (spotted)
        {
            canvas.Save();
            // Spots can reach x 798 (699 + 99), beyond the pick's right side, so they are clipped
            // to the outline. The clip is lifted before the rim, which would otherwise lose its
            // outer half.
            canvas.ClipPath(shape, antialias: true);
            var random = new Random(11);
            using var spot = ArtPaints.Glow(new SKColor(30, 12, 4, 150), 12);
            for (var i = 0; i < 26; i++)
            {
#pragma warning disable CA5394 // seeded, so the promo art is the same every time
                canvas.DrawOval(SKRect.Create(260 + random.Next(440), 220 + random.Next(600), 40 + random.Next(60), 20 + random.Next(30)), spot);
#pragma warning restore CA5394
            }

            canvas.Restore();
        }

        using (var gloss = ArtPaints.Glow(new SKColor(255, 255, 255, 90), 14))
        {
            canvas.DrawOval(new SKRect(340, 260, 520, 360), gloss);
        }

        using (var rim = ArtPaints.Stroke(new SKColor(255, 255, 255, 80), 4))
        {
            canvas.DrawPath(shape, rim);
        }

        if (gauge is not null)
        {
            using var font = new SKFont(EngineApp.Current.Fonts.Bold, 70);
            // For the front pick dark is the accent, so the lettering matches its lower edge.
            using var ink = ArtPaints.Fill(dark.WithAlpha(200));
            canvas.DrawText(gauge, 500, 520, SKTextAlign.Center, font, ink);
        }

        canvas.Restore();
    }
}
