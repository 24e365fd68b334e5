using Corvane.Assets.Art;
using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>An archtop's middle: a floating pickup between the two f-holes that run along the strings.</summary>
public sealed class ArchtopSoundbox(SKColor pickupRing, SKColor pickupCover) : ISoundbox
{
    private const int Width = 620;
    private const int Height = 900;

    public SKBitmap Paint(SkinFamily family)
    {
        var bitmap = Materials.NewCanvasBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        DrawFHole(canvas, new SKPoint(Width / 2f, 80), flip: false);
        DrawFHole(canvas, new SKPoint(Width / 2f, Height - 80), flip: true);
        HumbuckerPair.DrawPickup(canvas, Width / 2f, Height / 2f, pickupRing, pickupCover, 560);
        return bitmap;
    }

    /// <summary>An f-hole lying along x: a round eye at each end joined by a curved slot, with its two notches.</summary>
    private static void DrawFHole(SKCanvas canvas, SKPoint centre, bool flip)
    {
        canvas.Save();
        canvas.Translate(centre.X, centre.Y);
        if (flip)
        {
            canvas.Scale(1, -1);
        }

        using var slotBuilder = new SKPathBuilder();
        slotBuilder.MoveTo(-200, 22);
        slotBuilder.CubicTo(-120, 38, -60, -34, 0, -4);
        slotBuilder.CubicTo(60, 26, 120, -44, 200, -24);
        using var slot = slotBuilder.Detach();
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(14, 8, 4) };
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 20, StrokeCap = SKStrokeCap.Round, Color = new SKColor(14, 8, 4) };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 26, StrokeCap = SKStrokeCap.Round, Color = new SKColor(255, 225, 170, 70) };
        canvas.DrawPath(slot, edge);
        canvas.DrawPath(slot, stroke);
        foreach (var (x, y) in new[] { (-205f, 22f), (205f, -24f) })
        {
            canvas.DrawCircle(x, y, 24, edge);
            canvas.DrawCircle(x, y, 23, ink);
        }

        // The two small nicks at the waist of the f.
        canvas.DrawRect(new SKRect(-4, -26, 4, -8), ink);
        canvas.DrawRect(new SKRect(-4, 0, 4, 18), ink);
        canvas.Restore();
    }
}
