/*
 * Paints two identical pickups side by side on a transparent-edged picture, with colours taken
 * from the constructor. The public DrawPickup does the real work and keeps no state, so
 * ArchtopSoundbox can call it with its own centre, colours and height. Within a pickup the order
 * is shadow, ring, ring screws, cover, seam, poles, each lying on top of the one before.
 */
using Corvane.Assets.Art;
using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>Neck and bridge humbuckers across the strings, each in a mounting ring, with a row of pole screws per coil.</summary>
public sealed class HumbuckerPair(SKColor ring, SKColor cover) : ISoundbox
{
    private const int Width = 620;
    private const int Height = 720;

    public SKBitmap Paint(SkinFamily family)
    {
        var bitmap = Materials.NewCanvasBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        // The centres, 150 and 470, mirror each other about the middle; each ring reaches 100
        // either side, leaving 50 pixels at the outer edges.
        DrawPickup(canvas, 150);
        DrawPickup(canvas, Width - 150);
        return bitmap;
    }

    /// <summary>Also used for an archtop's floating pickup.</summary>
    public static void DrawPickup(SKCanvas canvas, float centreX, float centreY, SKColor ringColour, SKColor coverColour, float height)
    {
        // The ring's width is fixed at 200 and only its height varies, so a new height changes the
        // pole spacing but not the ring screws' distance from the corners.
        var ringRect = new SKRect(centreX - 100, centreY - (height / 2), centreX + 100, centreY + (height / 2));
        using (var shadow = Materials.SoftShadow(8, 140))
        {
            canvas.DrawRoundRect(Offset(ringRect, 4, 6), 26, 26, shadow);
        }

        using var ringPaint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, ringRect.Top), new SKPoint(0, ringRect.Bottom), [Materials.Shade(ringColour, 1.1), ringColour, Materials.Shade(ringColour, 0.8)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(ringRect, 26, 26, ringPaint);
        foreach (var y in new[] { ringRect.Top + 16, ringRect.Bottom - 16 })
        {
            // At 78 from the centre with radius 7, the screws stay between the cover's side at 62
            // and the ring's at 100.
            DrawScrew(canvas, new SKPoint(centreX - 78, y), 7);
            DrawScrew(canvas, new SKPoint(centreX + 78, y), 7);
        }

        // Takes 38 off each end of the ring, so the height must be well above 76 for a cover to
        // remain.
        var coverRect = new SKRect(centreX - 62, ringRect.Top + 38, centreX + 62, ringRect.Bottom - 38);
        using var coverPaint = new SKPaint { IsAntialias = true, Shader = Materials.Metal(coverRect, vertical: true, coverColour) };
        canvas.DrawRoundRect(coverRect, 12, 12, coverPaint);
        using var seam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(0, 0, 0, 90) };
        canvas.DrawRoundRect(coverRect, 12, 12, seam);
        foreach (var poleX in new[] { centreX - 28, centreX + 28 })
        {
            for (var i = 0; i < 6; i++)
            {
                // Half a step in from each end centres the six poles: height 680 gives a cover 604
                // high, a first pole about 50 below its top and steps of about 101.
                var y = coverRect.Top + ((i + 0.5f) * coverRect.Height / 6);
                DrawScrew(canvas, new SKPoint(poleX, y), 11);
            }
        }
    }

    private void DrawPickup(SKCanvas canvas, float centreX) => DrawPickup(canvas, centreX, Height / 2f, ring, cover, Height - 40);

    private static void DrawScrew(SKCanvas canvas, SKPoint centre, float radius)
    {
        using var head = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(centre.X - (radius * 0.3f), centre.Y - (radius * 0.35f)), radius * 1.3f, [SKColors.White, new SKColor(170, 170, 165), new SKColor(70, 70, 68)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(centre, radius, head);
        // The width scales with the screw, about 2.4 at radius 11, and the floor of 1.5 keeps the
        // slot of a smaller screw visible.
        using var slot = new SKPaint { IsAntialias = true, StrokeWidth = Math.Max(1.5f, radius * 0.22f), Color = new SKColor(40, 40, 38) };
        canvas.DrawLine(centre.X - (radius * 0.7f), centre.Y + (radius * 0.2f), centre.X + (radius * 0.7f), centre.Y - (radius * 0.2f), slot);
    }

    private static SKRect Offset(SKRect rect, float dx, float dy) => new(rect.Left + dx, rect.Top + dy, rect.Right + dx, rect.Bottom + dy);
}
