/*
 * Builds antialiased SkiaSharp paints, and a rounded path, for the classes that draw the ad
 * pictures. Each call returns a new object for its caller to dispose. Gradients are anchored to
 * the given rectangle in canvas coordinates, so it should match the shape being filled. Shadow and
 * Glow only blur what is drawn with them; any offset comes from the caller.
 */
using SkiaSharp;

namespace Corvane.Platform.Ads;

/// <summary>The paints the house art is made of: metal, wood, gloss and soft shadows.</summary>
internal static class ArtPaints
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    public static SKPaint Stroke(SKColor color, float width) =>
        new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };

    /// <summary>
    /// Both points share one x, so the colour changes only with y.
    /// </summary>
    public static SKPaint Vertical(SKRect area, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(area.Left, area.Top), new SKPoint(area.Left, area.Bottom), [top, bottom], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Only Left, Right and Top are read, so a rectangle of zero height works. With no positions
    /// given the colours spread evenly: three over 320 to 680 sit at 320, 500 and 680.
    /// </summary>
    public static SKPaint Horizontal(SKRect area, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(area.Left, area.Top), new SKPoint(area.Right, area.Top), colors, SKShaderTileMode.Clamp),
    };

    /// <summary>Brushed metal: light across the middle, darker at both edges.</summary>
    public static SKPaint Metal(SKRect area, SKColor light, SKColor dark) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(
            new SKPoint(area.Left, area.Top),
            new SKPoint(area.Right, area.Bottom),
            [dark, light, dark.WithAlpha(255), light, dark],
            [0f, 0.3f, 0.55f, 0.75f, 1f],
            SKShaderTileMode.Clamp),
    };

    public static SKPaint Shadow(float blur, byte alpha) => new()
    {
        IsAntialias = true,
        Color = new SKColor(0, 0, 0, alpha),
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
    };

    public static SKPaint Glow(SKColor color, float blur) => new()
    {
        IsAntialias = true,
        Color = color,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
    };

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        // Detach hands the path to the caller, so it outlives the builder.
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(rect, radius, radius);
        return builder.Detach();
    }
}
