using Brolt.Guitar.Quality;
using Corvane.Engine.Rendering;
using Corvane.Engine.Ui;
using GuitarApplication;
using SkiaSharp;

/// <summary>
/// A popup's background while the popup is enabled: at Normal quality the router's blurred frame under the
/// material's tint, at Low its own plain colour. Each new picture of the blur is scaled to the screen and
/// tinted once, so that a frame only copies it.
/// </summary>
public sealed class PopupBackgroundBlur
{
    private readonly Image _background;
    private readonly BlurMaterial _material;
    private readonly SKColor _plainColor;
    private CameraBlur? _source;
    private SKImage? _picture;
    private SKImage? _composed;

    public PopupBackgroundBlur(Image background, BlurMaterial material)
    {
        _background = background;
        _material = material;
        _plainColor = background.Color;
    }

    /// <summary>True while the background listens to the blur.</summary>
    public bool HasMaterial => _source is not null;

    public void Enable(ApplicationRouter router, IQualityManager? quality)
    {
        Disable();
        if (quality is null || quality.GetQualityOption() == QualityOption.Low || router.GetBlurObject()?.cameraBlur is not { } source)
        {
            return;
        }

        _source = source;
        source.onCameraBlurRenderImage += OnBlurRendered;
    }

    public void Disable()
    {
        if (_source is not null)
        {
            _source.onCameraBlurRenderImage -= OnBlurRendered;
            _source = null;
        }

        _background.ScreenTexture = null;
        _background.Color = _plainColor;
        _composed?.Dispose();
        _composed = null;
        _picture = null;
    }

    // The plain colour stays until the first picture arrives, so that the popup never opens on a bare tint.
    private void OnBlurRendered(SKImage? originalTexture, SKImage? blurTexture, bool blurActive)
    {
        var picture = blurActive ? blurTexture : originalTexture;
        var screen = _background.World?.Screen;
        if (picture is null || screen is null)
        {
            return;
        }

        if (!ReferenceEquals(picture, _picture) || _composed is null || _composed.Width != screen.Width || _composed.Height != screen.Height)
        {
            _composed?.Dispose();
            _composed = Compose(picture, screen.Width, screen.Height, RowStrips.Default);
            _picture = picture;
        }

        _background.ScreenTexture = _composed;
        _background.Color = SKColors.White;
    }

    // Scaling the small picture up to a whole 1080p screen through the drawing library took about 30 ms on one
    // core, all in the frame that opens the popup, and a fresh screen of memory costs some 7 ms more to touch
    // from one thread: the engine's own scaler writes it once, in strips on several cores.
    internal SKImage Compose(SKImage picture, int width, int height, int strips)
    {
        using var pixels = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var target = pixels.PeekPixels();
        using var readBack = InMemory(picture) ? null : ReadBack(picture);
        using var source = (readBack ?? picture).PeekPixels();
        var tint = _material.Tint.WithAlpha(255);
        RowStrips.Run(height, strips, (top, rows) => LinearScale.Scale(source, target, tint, top, rows));

        // An immutable bitmap's pixels are shared by its image, not copied.
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }

    private static bool InMemory(SKImage picture)
    {
        using var pixels = picture.PeekPixels();
        return pixels is not null && LinearScale.Handles(pixels.ColorType, pixels.AlphaType);
    }

    // A picture on a graphics card, or of another pixel format, drawn into memory on this thread.
    private static SKImage ReadBack(SKImage picture)
    {
        using var surface = SKSurface.Create(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default, null);
        return surface.Snapshot();
    }
}
