/*
 * Builds the neck from pieces of equal width, so they can be laid end to end, plus a separate
 * marker picture. Piece starts with wood over the whole bitmap and then takes one of two routes:
 * lacquer and nut for the headstock end, or binding, edge shade and wire for a fret. Height comes
 * from the skin family, and the caller receives each bitmap undisposed.
 */
using Corvane.Assets.Art;
using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>
/// Draws one fret's length of the neck, lying across the strings: fingerboard wood between binding strips,
/// and a nickel-silver fret wire at its right end. The first piece is the nut end: headstock face, then the
/// bone nut where fret 1's wire would be.
/// </summary>
public static class NeckPainter
{
    public const int PieceWidth = 240;
    private const int WireWidth = 11;
    private const int NutWidth = 20;

    public static SKBitmap Piece(SkinFamily family, bool nut)
    {
        var height = family.NeckHeight;
        var bitmap = Materials.NewCanvasBitmap(PieceWidth, height);
        using var canvas = new SKCanvas(bitmap);
        using (var wood = WoodPainter.Paint(PieceWidth, height, nut ? family.Headstock : family.Fingerboard))
        {
            canvas.DrawBitmap(wood, 0, 0, new SKSamplingOptions());
        }

        // Returns early, so the nut piece gets neither binding nor wire. Lacquer goes first
        // because the nut's shadow falls to the left, onto the headstock face.
        if (nut)
        {
            // The headstock face is lacquered and unbound, so it never reads as fingerboard running past the nut.
            DrawLacquer(canvas, new SKRect(0, 0, PieceWidth - NutWidth, height));
            DrawNut(canvas, new SKRect(PieceWidth - NutWidth, 0, PieceWidth, height));
            return bitmap;
        }

        var bindingWidth = DrawBinding(canvas, family.Binding, height);
        // The strip left between the bindings: three plies at 4 pixels each take 12 from top and
        // bottom. The neck must be higher than both bindings together, or nothing is left.
        var inner = new SKRect(0, bindingWidth, PieceWidth, height - bindingWidth);
        DrawEdgeShade(canvas, inner);
        // Spans x from 227 to 238, leaving 2 pixels of wood at the right end, and stops at the
        // binding instead of crossing it.
        DrawWire(canvas, new SKRect(PieceWidth - WireWidth - 2, inner.Top, PieceWidth - 2, inner.Bottom));
        return bitmap;
    }

    /// <summary>A fret marker on a transparent square.</summary>
    public static SKBitmap Marker(SkinFamily family)
    {
        var bitmap = Materials.NewCanvasBitmap(64, 64);
        using var canvas = new SKCanvas(bitmap);
        // The 2 pixel margin leaves the inlay a 60 by 60 square.
        family.Inlay.Paint(canvas, new SKRect(2, 2, 62, 62));
        return bitmap;
    }

    /// <summary>
    /// Lays the plies from the outer edge inwards, mirrored at top and bottom, and returns the
    /// thickness of one side. An empty list gives 0, so the fingerboard then fills the full height.
    /// </summary>
    private static float DrawBinding(SKCanvas canvas, IReadOnlyList<SKColor> plies, int height)
    {
        const float ply = 4;
        for (var i = 0; i < plies.Count; i++)
        {
            using var paint = new SKPaint { Color = plies[i] };
            canvas.DrawRect(new SKRect(0, i * ply, PieceWidth, (i + 1) * ply), paint);
            canvas.DrawRect(new SKRect(0, height - ((i + 1) * ply), PieceWidth, height - (i * ply)), paint);
        }

        return plies.Count * ply;
    }

    /// <summary>The fingerboard's rounded edges fall away from the light.</summary>
    private static void DrawEdgeShade(SKCanvas canvas, SKRect area)
    {
        // The lower edge is shaded more strongly and over a wider share (8% against 6%) than the
        // upper, with a faint light band at 40% of the height.
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, area.Top),
                new SKPoint(0, area.Bottom),
                [new SKColor(0, 0, 0, 90), new SKColor(0, 0, 0, 0), new SKColor(255, 255, 255, 12), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 110)],
                [0f, 0.06f, 0.4f, 0.92f, 1f],
                SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(area, paint);
    }

    private static void DrawLacquer(SKCanvas canvas, SKRect face)
    {
        // Darkness eases to a warm reflection at 80% of the face, x = 176 on a face 220 wide, then
        // returns just before the nut.
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(face.Left, 0),
                new SKPoint(face.Right, 0),
                [new SKColor(0, 0, 0, 150), new SKColor(0, 0, 0, 110), new SKColor(255, 240, 220, 30), new SKColor(0, 0, 0, 140)],
                [0f, 0.55f, 0.8f, 1f],
                SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(face, paint);
    }

    private static void DrawWire(SKCanvas canvas, SKRect wire)
    {
        using (var shadow = Materials.SoftShadow(5, 150))
        {
            // Moved left, so about 7 pixels show beside the wire; it has to be drawn first, as the
            // wire covers the rest.
            canvas.DrawRect(new SKRect(wire.Left - 7, wire.Top, wire.Right - 4, wire.Bottom), shadow);
        }

        using var metal = new SKPaint { IsAntialias = true, Shader = Materials.Metal(wire, vertical: true, new SKColor(196, 194, 184)) };
        canvas.DrawRoundRect(wire, 3, 3, metal);
    }

    private static void DrawNut(SKCanvas canvas, SKRect nut)
    {
        using (var shadow = Materials.SoftShadow(6, 160))
        {
            canvas.DrawRect(new SKRect(nut.Left - 8, nut.Top, nut.Right - 6, nut.Bottom), shadow);
        }

        using var bone = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(nut.Left, 0),
                new SKPoint(nut.Right, 0),
                [new SKColor(170, 160, 135), new SKColor(246, 240, 222), new SKColor(228, 218, 192), new SKColor(150, 140, 115)],
                [0f, 0.35f, 0.7f, 1f],
                SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(nut, bone);
    }
}
