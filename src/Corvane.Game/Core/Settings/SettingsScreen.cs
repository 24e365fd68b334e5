/*
 * Runs the settings popup: it shows and hides the canvas, applies the chosen quality option and
 * feeds the blur camera's pictures to the popup's background. Show looks up the router's blur
 * object, subscribes to its camera and registers for the back key; Hide undoes both registrations.
 * The two option handlers switch quality while the popup is open, and so also start or stop the
 * blur subscription. The remembered blur object ties these paths together, as it is the one
 * unsubscribed from later.
 */
using Brolt.Guitar.Quality;
using GlobalInput;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using GuitarApplication;
using SkiaSharp;

namespace Brolt.Guitar.Settings;

/// <summary>
/// The settings popup: the Normal and Low quality options, over a blurred image of the scene behind
/// while the quality is Normal.
/// </summary>
public sealed class SettingsScreen : SceneComponent, OnBackPressedListener
{
    private IQualityManager? _qualityManager;
    private ApplicationRouter? _applicationRouter;
    /// <summary>
    /// The blur whose camera was last subscribed to, kept so that Hide and the Low option detach
    /// from that same camera.
    /// </summary>
    private Blur? _blurObject;
    /// <summary>
    /// While false, incoming blur pictures are ignored and the background keeps its own panel.
    /// </summary>
    private bool _backgroundBlurMaterial;

    public Canvas? _canvas { get; set; }

    public Image? _normalQualityOptionImage { get; set; }

    public Image? _lowQualityOptionImage { get; set; }

    public SKColor _defaultImageColor { get; set; } = SKColors.Gray;

    public SKColor _selectedImageColor { get; set; } = SKColors.White;

    public Image? _backgroundPopup { get; set; }

    /// <summary>Where the back key is heard while the popup shows; the application graph's unless set.</summary>
    public GlobalInputManager? BackKey { get; set; }

    protected override void OnBegin() => EnsureStarted();

    public void Show()
    {
        // Show can run before OnBegin, so the quality manager and router are fetched here too.
        EnsureStarted();
        _blurObject = _applicationRouter?.GetBlurObject();
        if (_blurObject?.cameraBlur is { } blur)
        {
            SetBlurMaterial(true);
            Subscribe(blur);
        }
        else
        {
            SetBlurMaterial(false);
        }

        if (_canvas is not null)
        {
            _canvas.Enabled = true;
        }

        TintOptionButtons();
        // A key manager set beforehand is kept. Storing the result in the property means Hide
        // removes the listener from the same manager it was added to.
        BackKey ??= ApplicationGraph.GetGlobalInputManager();
        BackKey?.AddOnBackPressedListeners(this, GlobalInputManagerImpl.Priority.Pause);
    }

    public void Hide()
    {
        BackKey?.RemoveOnBackPressedListeners(this);
        if (_canvas is not null)
        {
            _canvas.Enabled = false;
        }

        if (_blurObject?.cameraBlur is { } blur)
        {
            blur.onCameraBlurRenderImage -= OnCameraBlurRenderImage;
        }
    }

    /// <summary>The back key closes the popup like its close button, instead of reaching the quit dialog behind it.</summary>
    public bool OnBackPressed()
    {
        (_applicationRouter as ApplicationRouterBehaviour)?.RouteFreeModeFromSettings();
        return true;
    }

    public void OnNormalQualityOptionButtonClicked()
    {
        EnsureStarted();
        // Choosing the option already in force changes nothing, so the blur camera and the
        // subscription are left alone.
        if (_qualityManager is null || _qualityManager.GetQualityOption() == QualityOption.Normal)
        {
            return;
        }

        _qualityManager.SetQualityOption(QualityOption.Normal);
        _applicationRouter?.SetActiveBlurCamera(true);
        SetBlurMaterial(true);
        // The blur object is looked up again because the Low handler clears the reference when it
        // detaches.
        _blurObject = _applicationRouter?.GetBlurObject();
        if (_blurObject?.cameraBlur is { } blur)
        {
            Subscribe(blur);
        }

        TintOptionButtons();
    }

    public void OnLowQualityOptionButtonClicked()
    {
        EnsureStarted();
        if (_qualityManager is null || _qualityManager.GetQualityOption() == QualityOption.Low)
        {
            return;
        }

        // Turned off first, so that a picture delivered during the steps below can't cover the
        // plain panel again.
        SetBlurMaterial(false);
        _applicationRouter?.SetActiveBlurCamera(false);
        if (_blurObject?.cameraBlur is { } blur)
        {
            blur.onCameraBlurRenderImage -= OnCameraBlurRenderImage;
            // Forgotten once detached, so a later Hide has no camera to unsubscribe from.
            _blurObject = null;
        }

        _qualityManager.SetQualityOption(QualityOption.Low);
        TintOptionButtons();
    }

    public void OnCameraBlurRenderImage(SKImage? originalTexture, SKImage? blurTexture, bool blurActive)
    {
        if (_backgroundPopup is not null && _backgroundBlurMaterial)
        {
            // Frames skipped by an active blur arrive with a null original, but the blurred copy
            // is the one chosen then.
            _backgroundPopup.ScreenTexture = blurActive ? blurTexture : originalTexture;
        }
    }

    /// <summary>
    /// Removing before adding keeps a single subscription when Show is called twice in a row;
    /// removing a handler that isn't attached has no effect.
    /// </summary>
    private void Subscribe(CameraBlur blur)
    {
        blur.onCameraBlurRenderImage -= OnCameraBlurRenderImage;
        blur.onCameraBlurRenderImage += OnCameraBlurRenderImage;
    }

    // With the material the background shows the scene behind; without it, its own panel.
    private void SetBlurMaterial(bool on)
    {
        _backgroundBlurMaterial = on;
        if (!on && _backgroundPopup is not null)
        {
            _backgroundPopup.ScreenTexture = null;
        }
    }

    private void TintOptionButtons()
    {
        // With no quality manager the comparison is false, so the Low option gets the selected
        // colour.
        var normal = _qualityManager?.GetQualityOption() == QualityOption.Normal;
        if (_normalQualityOptionImage is not null)
        {
            _normalQualityOptionImage.Color = normal ? _selectedImageColor : _defaultImageColor;
        }

        if (_lowQualityOptionImage is not null)
        {
            _lowQualityOptionImage.Color = normal ? _defaultImageColor : _selectedImageColor;
        }
    }

    // The router may open the popup in the frame that first activates it, before its first frame.
    private void EnsureStarted()
    {
        // Repeated calls are cheap: a service already found is kept, and one that came back null
        // is asked for again next time.
        _qualityManager ??= ApplicationGraph.GetQualityManager();
        _applicationRouter ??= GuitarSceneGraph.GetGuitarSceneRouter();
    }
}
