using Brolt.Guitar.Quality;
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
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    // A few cores' worth, on the thread pool: the frame's painters stand idle while the popup opens.
    private static readonly int ComposeStrips = Math.Clamp(Environment.ProcessorCount / 3, 1, 4);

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
            _composed = Compose(picture, screen.Width, screen.Height, ComposeStrips);
            _picture = picture;
        }

        _background.ScreenTexture = _composed;
        _background.Color = SKColors.White;
    }

    // Scaling the small picture up to a whole 1080p screen took about 30 ms on one core, all in the frame that
    // opens the popup: the screen is cut into strips, each scaled on a core of its own, into one image's pixels.
    // Every strip maps the picture to the screen alike, so the seams sample just as one drawing would.
    internal SKImage Compose(SKImage picture, int width, int height, int strips)
    {
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var pixels = new SKBitmap(info);
        var rowsPerStrip = (height + strips - 1) / strips;
        var address = pixels.GetPixels();
        var rowBytes = pixels.RowBytes;
        var tint = _material.Tint.WithAlpha(255);
        Parallel.For(0, strips, strip =>
        {
            var top = strip * rowsPerStrip;
            var rows = Math.Min(rowsPerStrip, height - top);
            if (rows <= 0)
            {
                return;
            }

            using var surface = SKSurface.Create(info.WithSize(width, rows), address + (top * rowBytes), rowBytes);
            using var filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            // Written over, not blended: the new bitmap's memory holds whatever it held.
            using var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
            surface.Canvas.Translate(0, -top);
            surface.Canvas.DrawImage(picture, SKRect.Create(picture.Width, picture.Height), SKRect.Create(width, height), Sampling, paint);
        });

        // An immutable bitmap's pixels are shared by its image, not copied.
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }
}
