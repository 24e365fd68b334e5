using SkiaSharp;

namespace Corvane.Testing;

/// <summary>Test pictures for the pixel code.</summary>
public static class TestPictures
{
    /// <summary>
    /// A diagonal gradient under a dark stripe every third row and a light one every fourth column, so that
    /// neighbouring pixels, rows and channels all differ, across as well as down; <paramref name="translucent"/>
    /// makes its middle colour partly transparent.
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

        using var column = new SKPaint { Color = SKColors.White.WithAlpha(70) };
        for (var x = 0; x < width; x += 4)
        {
            surface.Canvas.DrawRect(SKRect.Create(x, 0, 1, height), column);
        }

        return surface.Snapshot();
    }

    /// <summary>
    /// The bytes the drawing library's own linear, unmipmapped draw gives for the whole of <paramref name="picture"/>
    /// stretched over a cleared target of <paramref name="target"/>, under a modulating <paramref name="tint"/>.
    /// </summary>
    public static byte[] LibraryScaled(SKImage picture, SKImageInfo target, SKColor tint)
    {
        using var surface = SKSurface.Create(target);
        surface.Canvas.Clear(SKColors.Transparent);
        using (var filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate))
        using (var paint = new SKPaint { ColorFilter = filter })
        {
            surface.Canvas.DrawImage(picture, SKRect.Create(picture.Width, picture.Height), SKRect.Create(target.Width, target.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
        }

        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>The most any one byte of <paramref name="expected"/> and <paramref name="actual"/> differs by; both must be as long.</summary>
    public static int LargestDifference(ReadOnlySpan<byte> expected, ReadOnlySpan<byte> actual)
    {
        if (expected.Length != actual.Length)
        {
            throw new ArgumentException($"{actual.Length} bytes to compare with {expected.Length}.", nameof(actual));
        }

        var largest = 0;
        for (var i = 0; i < expected.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(expected[i] - actual[i]));
        }

        return largest;
    }
}
