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
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var whole = SKSurface.Create(info);
        using (var tint = SKColorFilter.CreateBlendMode(material.Tint, SKBlendMode.Modulate))
        using (var paint = new SKPaint { ColorFilter = tint })
        {
            whole.Canvas.DrawImage(picture, SKRect.Create(picture.Width, picture.Height), SKRect.Create(width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
        }

        using var expected = new SKBitmap(info);
        Assert.True(whole.ReadPixels(info, expected.GetPixels(), expected.RowBytes, 0, 0));

        Assert.Equal(width, composed.Width);
        Assert.Equal(height, composed.Height);
        using var actual = SKBitmap.FromImage(composed);
        var (want, got) = (expected.Bytes, actual.Bytes);
        Assert.Equal(want.Length, got.Length);
        var worst = 0;
        for (var i = 0; i < want.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(want[i] - got[i]));
        }

        Assert.True(worst <= 1, $"a channel differs by {worst} levels");
    }
}
