using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using SkiaSharp;

/// <summary>
/// Each frame, hands its subscribers the frame drawn below the popups and, while active, a scaled-down
/// blurred copy of it, made from the first frame after it was switched on; popups draw their backgrounds with the copy.
/// </summary>
public sealed class CameraBlur : SceneComponent, IFrameCapture, IDisposable
{
    /// <summary>Popups and menus draw at this sorting order and above; the blur sees what lies below.</summary>
    public const int PopupSortingOrder = 100;

    private readonly FrameBlur _blur = new();
    private SKImage? _blurred;
    private int _blurredWidth;
    private int _blurredHeight;

    /// <param name="originalTexture">
    /// The frame below the popups, valid only during the call (while the blur is active it lends the screen's own
    /// pixels), or null on a frame the blurred copy was kept from an earlier one.
    /// </param>
    public delegate void CameraBlurRenderImageDelegate(SKImage? originalTexture, SKImage? blurTexture, bool blurActive);

    public event CameraBlurRenderImageDelegate? onCameraBlurRenderImage;

    /// <summary>The blur pass's radius, in pixels of the scaled-down copy.</summary>
    public float BlurMaterial
    {
        get => _blur.Sigma;
        set => _blur.Sigma = value;
    }

    public int Iterations { get; set; } = 3;

    public int DownRes { get; set; } = 2;

    public bool isActive { get; set; } = true;

    public int CaptureBeforeOrder => PopupSortingOrder;

    // Once blurred, the frame is only needed again if the window changes size.
    public bool WantsFrame => !isActive || _blurred is null || World?.Screen is not { } screen
        || screen.Width != _blurredWidth || screen.Height != _blurredHeight;

    // While active the frame is only scaled down, at once; subscribers are handed it then, but show the blurred copy.
    public bool BorrowsFrame => isActive;

    public void startBlur() => isActive = true;

    public void startUnBlur() => isActive = false;

    protected override void OnActivate()
    {
        _blurred = null;
        World.Renderer.Captures.Add(this);
    }

    protected override void OnDeactivate() => World.Renderer.Captures.Remove(this);

    public void Dispose() => _blur.Dispose();

    public void OnFrameSkipped() => onCameraBlurRenderImage?.Invoke(null, _blurred, true);

    public void OnFrameCaptured(SKImage frame)
    {
        if (!isActive)
        {
            _blurred = null;
            onCameraBlurRenderImage?.Invoke(frame, null, false);
            return;
        }

        // Blurred once per opening, and again only when the window changes size: the scene under a popup
        // stands still, and blurring every frame would cost more than the frame may take.
        if (_blurred is null || _blurredWidth != frame.Width || _blurredHeight != frame.Height)
        {
            _blurred = _blur.Process(frame, DownRes, Iterations);
            _blurredWidth = frame.Width;
            _blurredHeight = frame.Height;
        }

        onCameraBlurRenderImage?.Invoke(frame, _blurred, true);
    }
}
