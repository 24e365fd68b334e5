using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using SkiaSharp;

/// <summary>
/// Each frame, hands its subscribers the frame drawn below the popups and, while active, a scaled-down
/// blurred copy of it; popups draw their backgrounds with the copy.
/// </summary>
public sealed class CameraBlur : SceneComponent, IFrameCapture
{
    /// <summary>Popups and menus draw at this sorting order and above; the blur sees what lies below.</summary>
    public const int PopupSortingOrder = 100;

    private readonly FrameBlur _blur = new();

    public delegate void CameraBlurRenderImageDelegate(SKImage originalTexture, SKImage? blurTexture, bool blurActive);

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

    public void startBlur() => isActive = true;

    public void startUnBlur() => isActive = false;

    protected override void OnActivate() => World.Renderer.Captures.Add(this);

    protected override void OnDeactivate() => World.Renderer.Captures.Remove(this);

    protected override void OnDestroyed() => _blur.Dispose();

    public void OnFrameCaptured(SKImage frame)
    {
        if (!isActive)
        {
            onCameraBlurRenderImage?.Invoke(frame, null, false);
            return;
        }

        var blurred = _blur.Process(frame, DownRes, Iterations);
        onCameraBlurRenderImage?.Invoke(frame, blurred, true);
    }
}
