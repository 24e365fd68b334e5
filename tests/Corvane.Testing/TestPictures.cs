using SkiaSharp;

namespace Corvane.Testing;

/// <summary>Test pictures for the pixel code.</summary>
public static class TestPictures
{
    /// <summary>
    /// A diagonal gradient under a dark stripe every third row, so that neighbouring pixels, rows and channels all
    /// differ; <paramref name="translucent"/> makes its middle colour partly transparent.
    /// </summary>
    public static SKImage StripedGradient(int width, int height, SKColorType colorType = SKColorType.Rgba8888, bool translucent = false)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, colorType, SKAlphaType.Premul));
        var middle = translucent ? SKColors.Teal.WithAlpha(140) : SKColors.Teal;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, height), [SKColors.OrangeRed, middle, SKColors.Gold], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        surface.Canvas.DrawRect(SKRect.Create(width, height), paint);
        using var stripe = new SKPaint { Color = SKColors.Black.WithAlpha(90) };
        for (var y = 0; y < height; y += 3)
        {
            surface.Canvas.DrawRect(SKRect.Create(0, y, width, 1), stripe);
        }

        return surface.Snapshot();
    }
}
