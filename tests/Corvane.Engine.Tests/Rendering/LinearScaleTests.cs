/*
 * Compares LinearScale.Scale with a reference picture drawn by the library at the same size and
 * tint. The target is filled by separate calls, each given a first row and a row count, so a strip
 * that sampled as if it stood alone would show up as a difference. A second test covers the
 * arguments that must be refused.
 */
using Corvane.Engine.Rendering;
using Corvane.Testing;
using SkiaSharp;

namespace Corvane.Engine.Tests.Rendering;

public class LinearScaleTests
{
    /// <summary>
    /// Scaled in three strips, the pixels are those of the drawing library's linear, unmipmapped draw under a
    /// modulating tint, to within a level: up by whole and odd factors, down, from a single pixel, across channel
    /// orders, and under a translucent tint.
    /// </summary>
    [Theory]
    [InlineData(480, 270, 1920, 1080, SKColorType.Rgba8888, 0xFFC8B4FF)]
    [InlineData(160, 89, 641, 359, SKColorType.Bgra8888, 0xFFFFFFFF)]
    [InlineData(300, 200, 97, 61, SKColorType.Rgba8888, 0xFF6080A0)]
    [InlineData(1, 1, 7, 5, SKColorType.Rgba8888, 0xFFFFFFFF)]
    [InlineData(33, 17, 130, 66, SKColorType.Bgra8888, 0x80FF8040)]
    public void AScaledPictureIsTheLibrarysOwnLinearDraw(int sourceWidth, int sourceHeight, int width, int height, SKColorType sourceType, uint tint)
    {
        using var picture = TestPictures.StripedGradient(sourceWidth, sourceHeight, sourceType, translucent: true);
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var expected = TestPictures.LibraryScaled(picture, info, new SKColor(tint));

        using var actual = new SKBitmap(info);
        using var target = actual.PeekPixels();
        using var source = picture.PeekPixels();
        // The division rounds down and the middle strip takes the rest, so no row is left out. For
        // 359 rows the strips are 119, 121 and 119, starting at 0, 119 and 240.
        var third = height / 3;
        LinearScale.Scale(source, target, new SKColor(tint), 0, third);
        LinearScale.Scale(source, target, new SKColor(tint), third, height - (2 * third));
        LinearScale.Scale(source, target, new SKColor(tint), height - third, third);

        // Both sides are in the target's layout, so bytes compare channel by channel; one level is
        // left for rounding.
        var worst = TestPictures.LargestDifference(expected, target.GetPixelSpan());
        Assert.True(worst <= 1, $"a channel differs by {worst} levels");
    }

    [Fact]
    public void PixelsItCannotReadOrRowsOutsideTheTargetAreRefused()
    {
        using var wide = new SKBitmap(new SKImageInfo(4, 4, SKColorType.RgbaF16, SKAlphaType.Premul));
        using var target = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var wideSource = wide.PeekPixels();
        using var pixels = target.PeekPixels();
        // Throws accepts the exact exception type only, so the out-of-range exception derived from
        // this one would not pass here.
        Assert.Throws<ArgumentException>(() => LinearScale.Scale(wideSource, pixels, SKColors.White, 0, 8));
        // Row 6 is inside the 8 rows, but three rows from there would end at 9: the sum is what
        // must be checked, not just the start.
        Assert.Throws<ArgumentOutOfRangeException>(() => LinearScale.Scale(pixels, pixels, SKColors.White, 6, 3));
    }
}
