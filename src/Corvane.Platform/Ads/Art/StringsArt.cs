/*
 * Draws a string packet among three coils of wire, relying on paint order for depth. Draw puts two
 * coils behind the packet and one in front. DrawPack tilts the canvas around the packet's centre,
 * so its label, flap and seal lean together, while the coils are drawn untilted. The label reads
 * the engine's fonts through EngineApp.Current, which must be available when the picture is drawn.
 */
using Corvane.Engine.Core;
using SkiaSharp;

namespace Corvane.Platform.Ads;

/// <summary>A pack of wound strings with coils spilling out of it, in a 1000-unit square.</summary>
internal static class StringsArt
{
    public static void Draw(SKCanvas canvas, SKColor accent)
    {
        DrawCoil(canvas, new SKPoint(690, 690), 190, new SKColor(206, 150, 86));
        DrawCoil(canvas, new SKPoint(600, 780), 150, new SKColor(230, 186, 120));
        DrawPack(canvas, accent);
        DrawCoil(canvas, new SKPoint(300, 800), 120, new SKColor(220, 222, 228));
    }

    private static void DrawPack(SKCanvas canvas, SKColor accent)
    {
        // The centre, 460, 455, serves both as the turning point and, through MidX, as the axis
        // for text and seal.
        var pack = new SKRect(230, 150, 690, 760);
        canvas.Save();
        canvas.RotateDegrees(-8, pack.MidX, pack.MidY);
        using (var shadow = ArtPaints.Shadow(30, 170))
        {
            canvas.DrawRoundRect(new SKRect(pack.Left + 16, pack.Top + 28, pack.Right + 16, pack.Bottom + 28), 36, 36, shadow);
        }

        using (var body = ArtPaints.Vertical(pack, new SKColor(160, 44, 54), new SKColor(86, 18, 30)))
        {
            canvas.DrawRoundRect(pack, 36, 36, body);
        }

        // The band has fixed heights, and the text baselines at 480 and 522 are chosen to fall
        // inside it. Moving one means moving the others.
        var band = new SKRect(pack.Left, 400, pack.Right, 540);
        using (var cream = ArtPaints.Vertical(band, new SKColor(250, 238, 214), new SKColor(226, 206, 176)))
        {
            canvas.DrawRect(band, cream);
        }

        using (var flap = ArtPaints.Fill(new SKColor(0, 0, 0, 50)))
        {
            using var builder = new SKPathBuilder();
            // The flap is a V whose point comes down to y 320, with its sides ending at 190. Its
            // translucent black darkens the packet's own gradient.
            builder.MoveTo(pack.Left, pack.Top + 40);
            builder.LineTo(pack.MidX, pack.Top + 170);
            builder.LineTo(pack.Right, pack.Top + 40);
            builder.LineTo(pack.Right, pack.Top + 10);
            builder.LineTo(pack.Left, pack.Top + 10);
            builder.Close();
            using var path = builder.Detach();
            canvas.DrawPath(path, flap);
        }

        var fonts = EngineApp.Current.Fonts;
        using (var title = new SKFont(fonts.Bold, 48))
        using (var ink = ArtPaints.Fill(new SKColor(92, 20, 30)))
        {
            canvas.DrawText("EMBERWOUND", pack.MidX, 480, SKTextAlign.Center, title, ink);
        }

        using (var small = new SKFont(fonts.Regular, 28))
        using (var ink = ArtPaints.Fill(new SKColor(120, 60, 50)))
        {
            canvas.DrawText("PHOSPHOR BRONZE  ·  12–53", pack.MidX, 522, SKTextAlign.Center, small, ink);
        }

        using (var seal = ArtPaints.Fill(accent))
        {
            canvas.DrawCircle(pack.MidX, 640, 54, seal);
        }

        using (var star = new SKFont(fonts.Bold, 54))
        using (var ink = ArtPaints.Fill(new SKColor(110, 30, 30)))
        {
            // The baseline sits 20 units below the seal's centre, because text is placed by its
            // baseline and not by its middle.
            canvas.DrawText("6", pack.MidX, 660, SKTextAlign.Center, star, ink);
        }

        using var rim = ArtPaints.Stroke(new SKColor(255, 255, 255, 60), 4);
        canvas.DrawRoundRect(pack, 36, 36, rim);
        canvas.Restore();
    }

    private static void DrawCoil(SKCanvas canvas, SKPoint centre, float radius, SKColor metal)
    {
        using (var shadow = ArtPaints.Stroke(new SKColor(0, 0, 0, 90), 14))
        {
            // ArtPaints.Shadow makes a filled paint, which would blur a solid disc; adding the
            // blur to a stroke keeps the shadow a ring.
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            canvas.DrawOval(new SKRect(centre.X - radius + 10, centre.Y - (radius * 0.45f) + 18, centre.X + radius + 10, centre.Y + (radius * 0.45f) + 18), shadow);
        }

        for (var turn = 0; turn < 4; turn++)
        {
            // Each turn is 7 units smaller in radius and 4 units higher than the last. A radius of
            // 190 gives 190, 183, 176 and 169, and the 0.45 factor flattens each circle as if seen
            // from a low angle.
            var r = radius - (turn * 7);
            var oval = new SKRect(centre.X - r, centre.Y - (r * 0.45f) - (turn * 4), centre.X + r, centre.Y + (r * 0.45f) - (turn * 4));
            using var wire = ArtPaints.Stroke(metal, 8);
            // The five colours fall a quarter turn apart, clockwise from the right: the highlight
            // is at the bottom, nearest the viewer, and the dim tone at the top. Starting and
            // ending on the same colour avoids a seam.
            wire.Shader = SKShader.CreateSweepGradient(centre, [metal, new SKColor(255, 248, 230), metal, Dim(metal), metal]);
            canvas.DrawOval(oval, wire);
        }

        // The square is centred on the ball, at the right-hand end of the outermost turn.
        using var ball = ArtPaints.Metal(new SKRect(centre.X + radius - 24, centre.Y - 18, centre.X + radius + 16, centre.Y + 22), new SKColor(250, 230, 190), Dim(metal));
        canvas.DrawCircle(centre.X + radius - 4, centre.Y + 2, 18, ball);
    }

    /// <summary>
    /// Integer division halves each channel and the result is opaque: (206, 150, 86) becomes (103,
    /// 75, 43).
    /// </summary>
    private static SKColor Dim(SKColor color) => new((byte)(color.Red / 2), (byte)(color.Green / 2), (byte)(color.Blue / 2));
}
