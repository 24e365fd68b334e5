/*
 * Draws a clip-on tuner in two parts under one slight tilt. The clip goes first, because the head
 * overlaps its top 50 units and hides the join. DrawHead then works from the casing inward to
 * screen, dial, needle and text, each covering the last. The accent colours what appears lit, and
 * the lettering needs the engine's fonts from EngineApp.Current.
 */
using Corvane.Engine.Core;
using SkiaSharp;

namespace Corvane.Platform.Ads;

/// <summary>A clip-on tuner reading a true A, in a 1000-unit square.</summary>
internal static class TunerArt
{
    public static void Draw(SKCanvas canvas, SKColor accent)
    {
        canvas.Save();
        canvas.RotateDegrees(6, 500, 500);
        DrawClip(canvas);
        DrawHead(canvas, accent);
        canvas.Restore();
    }

    private static void DrawClip(SKCanvas canvas)
    {
        var jaw = new SKRect(420, 600, 580, 930);
        using (var shadow = ArtPaints.Shadow(24, 160))
        {
            canvas.DrawRoundRect(new SKRect(jaw.Left + 18, jaw.Top + 24, jaw.Right + 18, jaw.Bottom + 24), 40, 40, shadow);
        }

        using (var body = ArtPaints.Metal(jaw, new SKColor(70, 72, 84), new SKColor(20, 20, 26)))
        {
            canvas.DrawRoundRect(jaw, 40, 40, body);
        }

        using var ridge = ArtPaints.Stroke(new SKColor(255, 255, 255, 40), 6);
        // Seven ridges, from y 690 to 894, begin below the part of the jaw that the head covers.
        for (var y = jaw.Top + 90; y < jaw.Bottom - 30; y += 34)
        {
            canvas.DrawLine(jaw.Left + 30, y, jaw.Right - 30, y, ridge);
        }
    }

    private static void DrawHead(SKCanvas canvas, SKColor accent)
    {
        var head = new SKRect(230, 150, 770, 650);
        using (var shadow = ArtPaints.Shadow(34, 180))
        {
            canvas.DrawRoundRect(new SKRect(head.Left + 20, head.Top + 30, head.Right + 20, head.Bottom + 30), 110, 110, shadow);
        }

        using (var body = ArtPaints.Vertical(head, new SKColor(58, 60, 76), new SKColor(18, 18, 26)))
        {
            canvas.DrawRoundRect(head, 110, 110, body);
        }

        using (var rim = ArtPaints.Stroke(new SKColor(255, 255, 255, 70), 5))
        {
            // Shrinking the rectangle and the corner radius by the same 4 units keeps the rim
            // parallel to the casing. At 5 units wide, it lies wholly inside the edge.
            canvas.DrawRoundRect(SKRect.Inflate(head, -4, -4), 106, 106, rim);
        }

        var screen = new SKRect(290, 210, 710, 560);
        using (var glass = ArtPaints.Vertical(screen, new SKColor(8, 16, 24), new SKColor(4, 8, 14)))
        {
            canvas.DrawRoundRect(screen, 50, 50, glass);
        }

        // The dial's hub, shared by ticks and needle, sits just above the bottom of the screen.
        var centre = new SKPoint(500, 540);
        using (var ticks = ArtPaints.Stroke(accent.WithAlpha(120), 6))
        {
            for (var i = -5; i <= 5; i++)
            {
                // With y pointing down, -90 degrees is straight up. Eleven ticks 11 degrees apart
                // run from -145 to -35, and the middle one starts at 230, making it 55 long
                // against 35.
                var angle = (-90 + (i * 11)) * MathF.PI / 180;
                var inner = i == 0 ? 230f : 250f;
                canvas.DrawLine(
                    centre.X + (MathF.Cos(angle) * inner), centre.Y + (MathF.Sin(angle) * inner),
                    centre.X + (MathF.Cos(angle) * 285), centre.Y + (MathF.Sin(angle) * 285),
                    ticks);
            }
        }

        using (var needleGlow = ArtPaints.Glow(accent.WithAlpha(160), 10))
        {
            // Glow sets no stroke width, and a width of zero would draw a hairline, so the
            // needle's halo gets its own.
            needleGlow.Style = SKPaintStyle.Stroke;
            needleGlow.StrokeWidth = 14;
            // Moving 8 across for 280 up leans the needle about 1.6 degrees, well within one tick
            // of centre. It stops just short of the ticks' outer radius of 285.
            canvas.DrawLine(centre.X, centre.Y, centre.X + 8, centre.Y - 280, needleGlow);
        }

        using (var needle = ArtPaints.Stroke(accent, 6))
        {
            canvas.DrawLine(centre.X, centre.Y, centre.X + 8, centre.Y - 280, needle);
        }

        var fonts = EngineApp.Current.Fonts;
        using (var letter = new SKFont(fonts.Bold, 150))
        using (var glow = ArtPaints.Glow(accent.WithAlpha(150), 16))
        using (var ink = ArtPaints.Fill(accent))
        {
            // The blurred letter goes first, so the sharp one on top stays readable inside its
            // halo.
            canvas.DrawText("A", 500, 450, SKTextAlign.Center, letter, glow);
            canvas.DrawText("A", 500, 450, SKTextAlign.Center, letter, ink);
        }

        using (var small = new SKFont(fonts.Regular, 34))
        using (var ink = ArtPaints.Fill(new SKColor(180, 200, 210)))
        {
            canvas.DrawText("440 Hz", 500, 505, SKTextAlign.Center, small, ink);
        }

        using var led = ArtPaints.Glow(accent, 8);
        // The light is centred in the strip of casing between the screen's bottom at 560 and the
        // head's at 650.
        canvas.DrawCircle(500, 605, 14, led);
    }
}
