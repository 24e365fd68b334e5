using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Game.Tests.Core.Screens;

public class PopupBackgroundBlurTests
{
    /// <summary>
    /// The background is scaled up in strips on several threads; where the strips meet it must sample the
    /// picture as one drawing of the whole screen does, or the popup would show seams. A strip's rows reach the
    /// picture through a translation of their own, which may round a sample's position by a step of one level.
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
        using var picture = Picture(Math.Max(2, width / 4), Math.Max(2, height / 4));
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

    // Stripes and a gradient, so that every row of the scaled picture differs from the next.
    private static SKImage Picture(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, height), [SKColors.OrangeRed, SKColors.Teal, SKColors.Gold], SKShaderTileMode.Clamp);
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
