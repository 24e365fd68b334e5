/*
 * Turns an outline function into a filled and seamed fret marker. The static methods are
 * ready-made outlines that fit the constructor's shape parameter, and Paint calls the chosen one
 * with the area it is given. Their sizes are shares of that area, so a marker scales with its
 * square.
 */
using Corvane.Assets.Art;
using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>A nacre marker of some shape, set flush in the fingerboard with a thin dark seam.</summary>
public sealed class Inlay(Func<SKRect, SKPath> shape, IReadOnlyList<SKColor> nacre) : IInlay
{
    public static SKPath Dot(SKRect area)
    {
        using var path = new SKPathBuilder();
        path.AddCircle(area.MidX, area.MidY, area.Width * 0.36f);
        return path.Detach();
    }

    public static SKPath SmallDot(SKRect area)
    {
        using var path = new SKPathBuilder();
        path.AddCircle(area.MidX, area.MidY, area.Width * 0.24f);
        return path.Detach();
    }

    public static SKPath Block(SKRect area)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(new SKRect(area.Left + (area.Width * 0.22f), area.Top + (area.Height * 0.08f), area.Right - (area.Width * 0.22f), area.Bottom - (area.Height * 0.08f)), 3, 3);
        return path.Detach();
    }

    public static SKPath Trapezoid(SKRect area)
    {
        using var path = new SKPathBuilder();
        // Taken from the width but used vertically, which is even only in a square: at 60 it is
        // 7.2, with a top 24 wide and a bottom 38.4.
        var inset = area.Width * 0.12f;
        path.MoveTo(area.Left + (area.Width * 0.3f), area.Top + inset);
        path.LineTo(area.Right - (area.Width * 0.3f), area.Top + inset);
        path.LineTo(area.Right - (area.Width * 0.18f), area.Bottom - inset);
        path.LineTo(area.Left + (area.Width * 0.18f), area.Bottom - inset);
        path.Close();
        return path.Detach();
    }

    public void Paint(SKCanvas canvas, SKRect area)
    {
        // Disposed after drawing, so the shape function must return a new path on each call, never
        // a shared one.
        using var path = shape(area);
        using var fill = new SKPaint { IsAntialias = true, Shader = Materials.Nacre(new SKPoint(area.MidX - (area.Width * 0.1f), area.MidY - (area.Height * 0.1f)), area.Width * 0.5f, nacre) };
        using var seam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = new SKColor(20, 12, 8, 180) };
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, seam);
    }
}
