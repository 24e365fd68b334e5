using Brolt.Guitar.Quality;
using Corvane.Engine.Ui;
using GuitarApplication;
using SkiaSharp;

/// <summary>
/// A popup's background while the popup is enabled: at Normal quality the router's blurred frame under the
/// material's tint, at Low its own plain colour. The blur object does the blurring once per render; the
/// background only takes its latest picture.
/// </summary>
public sealed class PopupBackgroundBlur
{
    private readonly Image _background;
    private readonly BlurMaterial _material;
    private readonly SKColor _plainColor;
    private CameraBlur? _source;

    public PopupBackgroundBlur(Image background, BlurMaterial material)
    {
        _background = background;
        _material = material;
        _plainColor = background.Color;
    }

    /// <summary>True while the background shows the blurred frame.</summary>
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
    }

    // The plain colour stays until the first picture arrives, so that the popup never opens on a bare tint.
    private void OnBlurRendered(SKImage originalTexture, SKImage? blurTexture, bool blurActive)
    {
        _background.ScreenTexture = blurActive ? blurTexture : originalTexture;
        _background.Color = _material.Tint;
    }
}
