/*
 * Draws the hardware behind the saddle. The methods match the anchor delegate that Bridge takes,
 * and Bridge calls it last with the area between the saddle and its own right side. With the body
 * painter's bridge that area is 102 wide and 600 high. Horizontal offsets are mostly fixed
 * distances from the area's left, while heights follow the area.
 */
using Corvane.Assets.Art;
using SkiaSharp;

namespace Corvane.Assets.Skins;

/// <summary>The ways strings are held behind the saddle, each drawn into the area right of it.</summary>
public static class BridgeAnchors
{
    /// <summary>A classical tie block with its strip of mosaic. The string loops are left out: where the strings
    /// lie is the scene's to choose.</summary>
    public static void TieBlock(SKCanvas canvas, SKRect area)
    {
        var block = new SKRect(area.Left + 18, area.Top, area.Left + 78, area.Bottom);
        using var bone = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(block.Left, 0), new SKPoint(block.Right, 0), [new SKColor(120, 64, 34), new SKColor(196, 130, 80), new SKColor(110, 58, 30)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(block, 8, 8, bone);
        SKColor[] tiles = [new(150, 40, 30), new(235, 220, 185), new(30, 90, 60)];
        for (var i = 0; i < 30; i++)
        {
            using var tile = new SKPaint { Color = tiles[i % tiles.Length] };
            // Tiles share the block's height less 10 at each end: a 600 high block gives 580 / 30,
            // about 19.3 each, and the three colours repeat ten times.
            canvas.DrawRect(SKRect.Create(block.Left + 8, block.Top + 10 + (i * (block.Height - 20) / 30), 8, (block.Height - 20) / 30), tile);
        }
    }

    /// <summary>A solid body's chrome stop tailpiece with its two studs.</summary>
    public static void StopBar(SKCanvas canvas, SKRect area)
    {
        // Placed from the left side alone, so the bar needs 120 pixels from there whatever the
        // area's width, and it reaches 10 beyond the area above and below.
        var bar = new SKRect(area.Left + 70, area.Top - 10, area.Left + 120, area.Bottom + 10);
        using (var shadow = Materials.SoftShadow(6, 160))
        {
            canvas.DrawRoundRect(new SKRect(bar.Left + 4, bar.Top + 6, bar.Right + 6, bar.Bottom + 6), 24, 24, shadow);
        }

        using var chrome = new SKPaint { IsAntialias = true, Shader = Materials.Metal(bar, vertical: true, new SKColor(200, 200, 196)) };
        canvas.DrawRoundRect(bar, 24, 24, chrome);
        // The highlight sits 6 left of and 4 above the upper stud's centre, which makes the stud
        // look domed.
        using var stud = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(bar.MidX - 6, bar.Top + 30), 22, [SKColors.White, new SKColor(120, 120, 118)], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(bar.MidX, bar.Top + 34, 16, stud);
        canvas.DrawCircle(bar.MidX, bar.Bottom - 34, 16, stud);
    }

    /// <summary>An archtop's trapeze tailpiece, gold, beyond its floating bridge.</summary>
    public static void Trapeze(SKCanvas canvas, SKRect area)
    {
        using var builder = new SKPathBuilder();
        // The wide end faces the saddle and the far end is always 120 high; the shape narrows to
        // the right only while the area is more than 140 high.
        builder.MoveTo(area.Left + 60, area.Top + 10);
        builder.LineTo(area.Right, area.MidY - 60);
        builder.LineTo(area.Right, area.MidY + 60);
        builder.LineTo(area.Left + 60, area.Bottom - 10);
        builder.Close();
        using var path = builder.Detach();
        using (var shadow = Materials.SoftShadow(6, 150))
        {
            // Shifts the canvas instead of building a second path; the restore must come before
            // the gold is drawn, or the metal would move with its shadow.
            canvas.Save();
            canvas.Translate(4, 6);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }

        using var gold = new SKPaint { IsAntialias = true, Shader = Materials.Metal(area, vertical: true, new SKColor(222, 188, 104)) };
        canvas.DrawPath(path, gold);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(90, 66, 20) };
        canvas.DrawPath(path, edge);
    }
}
