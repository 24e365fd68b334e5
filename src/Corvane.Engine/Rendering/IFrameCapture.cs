using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Takes the frame as drawn so far, just before the first layer at or above <see cref="CaptureBeforeOrder"/>;
/// blurred backgrounds of popups are made from it.
/// </summary>
public interface IFrameCapture
{
    int CaptureBeforeOrder { get; }

    /// <summary>
    /// False while what the capture made of an earlier frame still serves: a full screen of pixels is then neither
    /// copied nor held, and <see cref="OnFrameSkipped"/> is called in place of <see cref="OnFrameCaptured"/>.
    /// </summary>
    bool WantsFrame => true;

    /// <summary>
    /// True while the capture reads the frame only during <see cref="OnFrameCaptured"/>: on a CPU raster it is then
    /// lent the screen's own pixels, with no copy of the whole screen made and no fresh memory touched for one.
    /// </summary>
    bool BorrowsFrame => false;

    /// <summary>The frame drawn so far, valid only during the call.</summary>
    void OnFrameCaptured(SKImage frame);

    /// <summary>The point where the frame would have been handed over, on a frame it was not wanted.</summary>
    void OnFrameSkipped()
    {
    }
}
