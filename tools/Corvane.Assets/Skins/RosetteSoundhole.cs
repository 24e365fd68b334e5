/*
 * Paints an 800-pixel square picture from the back layer to the front: pickguard if wanted, inner
 * purfling, band, outer purfling, then the hole. Radii grow outward from holeRadius, and the
 * constructor's band delegate fills the ring between the two radii that Paint works out.
 * SkinBuilder reaches Paint through a family's Soundbox and disposes the returned bitmap once it
 * is written and composed.
 */
using Corvane.Assets.Art;
using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>
/// A round sound hole with a dark, braced inside, a rosette of purfling rings around a decorative band,
/// and on steel-string guitars a pickguard on the treble side (below, as the guitar lies on screen).
/// </summary>
public sealed class RosetteSoundhole(float holeRadius, float bandWidth, Action<SKCanvas, SKPoint, float, float> band, bool pickguard) : ISoundbox
{
    /// <summary>
    /// The pickguard limits the hole's size: its control points reach 1.85 times holeRadius from
    /// the centre at 400, so radius 215 gives 397.75 and still fits, while 217 would pass the edge.
    /// </summary>
    private const int Size = 800;

    public SKBitmap Paint(SkinFamily family)
    {
        var bitmap = Materials.NewCanvasBitmap(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        var centre = new SKPoint(Size / 2f, Size / 2f);
        if (pickguard)
        {
            DrawPickguard(canvas, centre);
        }

        // With radius 200 and band 30, the inner purfling spans 204 to 214, the band 216 to 246
        // and the outer purfling 248 to 257. The outer rings hide the pickguard's inner edge at
        // 240, so the pickguard must come first.
        var bandInner = holeRadius + 16;
        var bandOuter = bandInner + bandWidth;
        DrawPurfling(canvas, centre, holeRadius + 4, 10);
        band(canvas, centre, bandInner, bandOuter);
        DrawPurfling(canvas, centre, bandOuter + 2, 9);
        DrawHole(canvas, centre);
        return bitmap;
    }

    private void DrawHole(SKCanvas canvas, SKPoint centre)
    {
        using var inside = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(centre.X + 30, centre.Y + 40), holeRadius * 1.2f, [new SKColor(58, 36, 20), new SKColor(22, 13, 8), new SKColor(8, 5, 3)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(centre, holeRadius, inside);

        // The underside of the top and a brace glimpsed through the hole.
        canvas.Save();
        using var clip = new SKPathBuilder();
        clip.AddCircle(centre.X, centre.Y, holeRadius);
        using var clipPath = clip.Detach();
        // The clip cuts off the outer half of the 18-pixel rim stroke and the blur of the brace,
        // so shading stays inside the hole. Restore must precede the edge stroke, which straddles
        // the circle.
        canvas.ClipPath(clipPath, antialias: true);
        using var brace = new SKPaint { IsAntialias = true, Color = new SKColor(90, 60, 35, 110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        canvas.DrawRect(new SKRect(centre.X + (holeRadius * 0.35f), centre.Y - holeRadius, centre.X + (holeRadius * 0.5f), centre.Y + holeRadius), brace);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18, Color = new SKColor(0, 0, 0, 150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) };
        canvas.DrawCircle(centre, holeRadius, rim);
        canvas.Restore();

        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(30, 18, 10) };
        canvas.DrawCircle(centre, holeRadius, edge);
    }

    private static void DrawPurfling(SKCanvas canvas, SKPoint centre, float radius, float width)
    {
        SKColor[] plies = [new(25, 20, 18), new(240, 232, 210), new(25, 20, 18)];
        // Width 10 gives plies of 3.33, stroked at radii 205.67, 209 and 212.33 when radius is
        // 204. The extra half pixel of stroke makes neighbours overlap, so no seam shows.
        var ply = width / plies.Length;
        for (var i = 0; i < plies.Length; i++)
        {
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = ply + 0.5f, Color = plies[i] };
            canvas.DrawCircle(centre, radius + (ply * (i + 0.5f)), paint);
        }
    }

    private void DrawPickguard(SKCanvas canvas, SKPoint centre)
    {
        using var builder = new SKPathBuilder();
        var reach = holeRadius * 1.85f;
        builder.MoveTo(RosetteBands.Polar(centre, holeRadius + 40, Math.PI * 0.05));
        builder.CubicTo(
            new SKPoint(centre.X + reach, centre.Y + (holeRadius * 0.2f)),
            new SKPoint(centre.X + (reach * 0.95f), centre.Y + reach),
            new SKPoint(centre.X + (holeRadius * 0.1f), centre.Y + (reach * 0.98f)));
        builder.CubicTo(
            new SKPoint(centre.X - (holeRadius * 0.5f), centre.Y + (reach * 0.96f)),
            new SKPoint(centre.X - (holeRadius * 0.85f), centre.Y + (holeRadius * 1.1f)),
            RosetteBands.Polar(centre, holeRadius + 40, Math.PI * 0.72));
        // Runs back along the rosette from 129.6 degrees (0.72 pi) by -120.6 to 9 degrees (0.05
        // pi), where the outline began. Change these angles together with the two Polar calls.
        builder.ArcTo(new SKRect(centre.X - holeRadius - 40, centre.Y - holeRadius - 40, centre.X + holeRadius + 40, centre.Y + holeRadius + 40), 129.6f, -120.6f, false);
        builder.Close();
        using var path = builder.Detach();

        using var shadow = Materials.SoftShadow(5, 110);
        canvas.Save();
        canvas.Translate(3, 4);
        canvas.DrawPath(path, shadow);
        canvas.Restore();
        using var shell = Materials.Tortoiseshell(Size, Size, 77);
        using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateBitmap(shell) };
        canvas.DrawPath(path, fill);
        using var gloss = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(255, 240, 220, 70) };
        canvas.DrawPath(path, gloss);
    }
}
