/*
 * Paints the body picture in layers onto one bitmap, and the order matters because later layers
 * cover earlier ones: wood, optional burst, gloss, both edges, then the bridge. The gloss
 * therefore tints only wood and burst, while binding and bridge keep their own colours. The
 * helpers draw on the canvas that Paint opens, and the finished bitmap passes to the caller
 * undisposed.
 */
using Corvane.Assets.Art;
using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>
/// The large background: the guitar's top, with its sunburst when it has one, the binding along the top
/// and bottom edges of the picture, a soft gloss and the bridge at the right edge. Its 9-slice border keeps
/// the binding bands and the bridge unstretched.
/// </summary>
public static class BodyPainter
{
    public const int Width = 1600;
    public const int Height = 900;
    /// <summary>
    /// Must hold the rim and plies that DrawEdge lays down: 14 + 5 per ply, so six plies (44) still
    /// fit and seven (49) do not.
    /// </summary>
    public const int BorderHeight = 48;
    /// <summary>
    /// Covers x from 1280 on, which takes in the bridge area that starts at x = 1350.
    /// </summary>
    public const int BridgeBorder = 320;

    public static SKBitmap Paint(SkinFamily family)
    {
        var bitmap = Materials.NewCanvasBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        using (var top = WoodPainter.Paint(Width, Height, family.Top))
        {
            canvas.DrawBitmap(top, 0, 0, new SKSamplingOptions());
        }

        if (family.Burst is { } burst)
        {
            DrawBurst(canvas, burst);
        }

        DrawGloss(canvas);
        DrawEdge(canvas, family.Binding, top: true);
        DrawEdge(canvas, family.Binding, top: false);
        family.Bridge.Paint(canvas, new SKRect(Width - 250, (Height / 2f) - 340, Width - 70, (Height / 2f) + 340));
        return bitmap;
    }

    private static void DrawBurst(SKCanvas canvas, Burst burst)
    {
        canvas.Save();
        // Squashes y by 900/1600 about the burst's centre (992, 450), so the circular gradient of
        // radius 1152 lands as an ellipse reaching 648 up and down.
        canvas.Scale(1, Height / (float)Width, Width * 0.62f, Height / 2f);
        // The stops must not decrease, so ClearShare has to stay at or below 0.56; 0.4 gives 0.4,
        // 0.62, 0.78 and 1.
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(Width * 0.62f, Height / 2f),
                Width * 0.72f,
                [SKColors.Transparent, burst.Middle.WithAlpha(150), burst.Middle.WithAlpha(215), burst.Edge],
                [(float)burst.ClearShare, (float)(burst.ClearShare + 0.22), 0.78f, 1f],
                SKShaderTileMode.Clamp),
        };
        // Oversized because of the squash: a plain 0 to 900 rectangle would only cover y from
        // about 197 to 703.
        canvas.DrawRect(new SKRect(-Width, -Width, 2 * Width, 2 * Width), paint);
        canvas.Restore();
    }

    private static void DrawGloss(SKCanvas canvas)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(Width, Height),
                [new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 26), new SKColor(255, 255, 255, 0), new SKColor(0, 0, 0, 40)],
                [0.2f, 0.38f, 0.55f, 1f],
                SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(new SKRect(0, 0, Width, Height), paint);
    }

    /// <summary>The rim beyond the binding falls into shadow; the binding plies sit just inside it.</summary>
    private static void DrawEdge(SKCanvas canvas, IReadOnlyList<SKColor> plies, bool top)
    {
        const float ply = 5;
        const float side = 14;
        // Turns a distance from the edge into a canvas y, so one set of steps serves both edges:
        // 14 becomes 14 at the top and 886 at the bottom.
        float Y(float distance) => top ? distance : Height - distance;
        using var sidePaint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, Y(0)), new SKPoint(0, Y(side)), [new SKColor(8, 5, 3), new SKColor(40, 26, 16)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(Band(Y(0), Y(side)), sidePaint);
        for (var i = 0; i < plies.Count; i++)
        {
            using var paint = new SKPaint { Color = plies[i] };
            canvas.DrawRect(Band(Y(side + (i * ply)), Y(side + ((i + 1) * ply))), paint);
        }

        var inner = side + (plies.Count * ply);
        using var shade = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, Y(inner)), new SKPoint(0, Y(inner + 22)), [new SKColor(0, 0, 0, 70), new SKColor(0, 0, 0, 0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(Band(Y(inner), Y(inner + 22)), shade);
    }

    /// <summary>
    /// At the bottom edge the first y is the larger one, hence the sorting.
    /// </summary>
    private static SKRect Band(float y0, float y1) => new(0, Math.Min(y0, y1), Width, Math.Max(y0, y1));
}
