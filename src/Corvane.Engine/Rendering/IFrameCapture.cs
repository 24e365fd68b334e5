using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Takes the frame as drawn so far, just before the first layer at or above <see cref="CaptureBeforeOrder"/>;
/// blurred backgrounds of popups are made from it.
/// </summary>
public interface IFrameCapture
{
    int CaptureBeforeOrder { get; }

    /// <summary>The frame drawn so far, valid only during the call.</summary>
    void OnFrameCaptured(SKImage frame);
}
