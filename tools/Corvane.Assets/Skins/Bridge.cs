using Corvane.Assets.Art;
using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>
/// Where the strings end, at the right edge of the body picture: a wooden bridge (or none on a solid body),
/// a saddle the strings cross, and what anchors them behind it, drawn by <paramref name="anchor"/> (none for
/// a pin bridge, whose pins would have to sit where the scene lays the strings).
/// </summary>
public sealed class Bridge(WoodSpec? wood, SKColor saddle, Action<SKCanvas, SKRect>? anchor)
{
    public void Paint(SKCanvas canvas, SKRect area)
    {
        if (wood is not null)
        {
            using (var shadow = Materials.SoftShadow(10, 150))
            {
                canvas.DrawRoundRect(new SKRect(area.Left + 6, area.Top + 10, area.Right + 6, area.Bottom + 10), 40, 40, shadow);
            }

            using var grain = WoodPainter.Paint((int)area.Width, (int)area.Height, wood);
            using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateBitmap(grain, SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(area.Left, area.Top)) };
            canvas.DrawRoundRect(area, 40, 40, fill);
            using var bevel = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(255, 235, 200, 50) };
            canvas.DrawRoundRect(area, 40, 40, bevel);
        }

        var saddleRect = new SKRect(area.Left + 34, area.Top + 40, area.Left + 48, area.Bottom - 40);
        using (var shadow = Materials.SoftShadow(4, 140))
        {
            canvas.DrawRect(new SKRect(saddleRect.Left + 3, saddleRect.Top + 4, saddleRect.Right + 5, saddleRect.Bottom + 4), shadow);
        }

        using var saddlePaint = new SKPaint { IsAntialias = true, Shader = Materials.Metal(saddleRect, vertical: true, saddle) };
        canvas.DrawRoundRect(saddleRect, 5, 5, saddlePaint);
        anchor?.Invoke(canvas, new SKRect(saddleRect.Right + 16, area.Top + 40, area.Right - 14, area.Bottom - 40));
    }
}
