using Corvane.Engine.Ui;
using Corvane.Testing;
using SkiaSharp;

namespace Corvane.Game.Tests.Core.Screens;

public class PopupBackgroundBlurTests
{
    /// <summary>
    /// The background is scaled up in strips on several threads by the engine's own scaler; everywhere, strip
    /// edges included, it must be what one drawing of the whole screen through the drawing library gives, to
    /// within the level its rounding may differ by, or the popup would look otherwise or show seams.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 4)]
    [InlineData(1280, 720, 3)]
    [InlineData(641, 359, 4)]
    [InlineData(640, 360, 1)]
    [InlineData(9, 3, 4)]
    public void TheComposedBackgroundMatchesOneDrawingOfTheWholeScreen(int width, int height, int strips)
    {
        var material = new BlurMaterial { Tint = new SKColor(200, 180, 255, 255) };
        using var picture = TestPictures.StripedGradient(Math.Max(2, width / 4), Math.Max(2, height / 4));
        using var composed = new PopupBackgroundBlur(new Image(), material).Compose(picture, width, height, strips);

        // What one drawing on a cleared surface of the whole screen gives.
        var expected = TestPictures.LibraryScaled(picture, new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul), material.Tint);

        Assert.Equal(width, composed.Width);
        Assert.Equal(height, composed.Height);
        using var actual = SKBitmap.FromImage(composed);
        var got = actual.Bytes;
        Assert.Equal(expected.Length, got.Length);
        var worst = TestPictures.LargestDifference(expected, got);
        Assert.True(worst <= 1, $"a channel differs by {worst} levels");
    }
}
