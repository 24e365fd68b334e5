using Corvane.Engine.Rendering;
using SkiaSharp;

namespace Corvane.Engine.Tests.Rendering;

public class FrameCaptureTests
{
    // A captured frame is a full screen of pixels: once no capture looks at frames, none is held.
    [Fact]
    public void TheCapturedFrameIsLetGoOnceNothingCapturesAnyMore()
    {
        using var t = new TestWorld();
        var capture = new Capture();
        t.World.Renderer.Captures.Add(capture);
        using var surface = SKSurface.Create(new SKImageInfo(t.World.Screen.Width, t.World.Screen.Height));
        t.Host.Step();
        t.World.Draw(surface);
        var first = capture.Last!;
        t.Host.Step();
        t.World.Draw(surface);
        Assert.NotSame(first, capture.Last);
        Assert.Equal(IntPtr.Zero, first.Handle);
        Assert.NotEqual(IntPtr.Zero, capture.Last!.Handle);

        t.World.Renderer.Captures.Remove(capture);
        t.Host.Step();
        t.World.Draw(surface);
        Assert.Equal(IntPtr.Zero, capture.Last.Handle);
    }

    private sealed class Capture : IFrameCapture
    {
        public int CaptureBeforeOrder => int.MaxValue;

        public SKImage? Last { get; private set; }

        public void OnFrameCaptured(SKImage frame) => Last = frame;
    }
}
