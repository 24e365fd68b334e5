using Corvane.Engine.Rendering;
using SkiaSharp;

namespace Corvane.Engine.Tests.Rendering;

public class FrameBlurTests
{
    /// <summary>
    /// Cut into strips on several threads, the blur gives the very pixels of the same steps drawn whole: scaled
    /// down onto a cleared surface, then each pass through the filter onto a cleared surface. A seam or a strip
    /// blurred without the rows beyond it would differ.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 2, 3, 7)]
    [InlineData(1283, 721, 2, 3, 4)]
    [InlineData(640, 360, 0, 1, 3)]
    [InlineData(640, 360, 2, 0, 5)]
    [InlineData(64, 12, 3, 2, 8)]
    public void TheBlurInStripsIsTheBlurDrawnWhole(int width, int height, int downRes, int iterations, int strips)
    {
        using var frame = Frame(width, height);
        using var blur = new FrameBlur { Strips = strips };
        var result = blur.Process(frame, downRes, iterations);

        Assert.Equal(Math.Max(1, width >> downRes), result.Width);
        Assert.Equal(Math.Max(1, height >> downRes), result.Height);
        Assert.Equal(Whole(frame, downRes, iterations, blur.Sigma), Pixels(result));
    }

    // The copy lends the blur's own pixels: the next frame's blur lets go of the last copy and makes a new one.
    [Fact]
    public void EachBlurMakesANewCopyAndLetsGoOfTheLast()
    {
        using var first = Frame(320, 180);
        using var second = Frame(320, 180, shift: 40);
        using var blur = new FrameBlur();
        var before = blur.Process(first, 1, 2);
        var wanted = Whole(second, 1, 2, blur.Sigma);

        var after = blur.Process(second, 1, 2);
        Assert.NotSame(before, after);
        Assert.Equal(IntPtr.Zero, before.Handle);
        Assert.Same(after, blur.Result);
        Assert.Equal(wanted, Pixels(after));
        Assert.NotEqual(Whole(first, 1, 2, blur.Sigma), wanted);
    }

    private static byte[] Whole(SKImage frame, int downRes, int iterations, float sigma)
    {
        var info = new SKImageInfo(Math.Max(1, frame.Width >> downRes), Math.Max(1, frame.Height >> downRes), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var front = SKSurface.Create(info);
        front.Canvas.Clear(SKColors.Transparent);
        front.Canvas.DrawImage(frame, SKRect.Create(info.Width, info.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), null);
        var current = front.Snapshot();
        using var filter = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp);
        using var pass = new SKPaint { ImageFilter = filter };
        for (var i = 0; i < iterations; i++)
        {
            using var next = SKSurface.Create(info);
            next.Canvas.Clear(SKColors.Transparent);
            next.Canvas.DrawImage(current, 0, 0, SKSamplingOptions.Default, pass);
            current.Dispose();
            current = next.Snapshot();
        }

        using (current)
        {
            return Pixels(current);
        }
    }

    private static byte[] Pixels(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    // Sharp edges, thin lines and a gradient, in the screen's pixel order, with a translucent corner.
    private static SKImage Frame(int width, int height, int shift = 0)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, height), [SKColors.Navy, SKColors.OrangeRed, SKColors.Gold], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        surface.Canvas.DrawRect(SKRect.Create(width, height), paint);
        using var line = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var x = shift % 23; x < width; x += 23)
        {
            surface.Canvas.DrawRect(SKRect.Create(x, 0, 2, height), line);
        }

        using var corner = new SKPaint { Color = SKColors.Transparent, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawRect(SKRect.Create(0, 0, width / 5f, height / 5f), corner);
        return surface.Snapshot();
    }
}
