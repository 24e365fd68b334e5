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

    // A capture whose last frame still serves is told of the frame, and no pixels are copied or held for it.
    [Fact]
    public void ACaptureThatWantsNoFrameIsToldWithoutOne()
    {
        using var t = new TestWorld();
        var capture = new Capture();
        t.World.Renderer.Captures.Add(capture);
        using var surface = SKSurface.Create(new SKImageInfo(t.World.Screen.Width, t.World.Screen.Height));
        t.Host.Step();
        t.World.Draw(surface);
        var taken = capture.Last!;

        capture.Wants = false;
        t.Host.Step();
        t.World.Draw(surface);
        Assert.Same(taken, capture.Last);
        Assert.Equal(IntPtr.Zero, taken.Handle);
        Assert.Equal(1, capture.Skipped);

        capture.Wants = true;
        t.Host.Step();
        t.World.Draw(surface);
        Assert.NotSame(taken, capture.Last);
        Assert.Equal(1, capture.Skipped);
    }

    private sealed class Capture : IFrameCapture
    {
        public int CaptureBeforeOrder => int.MaxValue;

        public bool Wants { get; set; } = true;

        public bool WantsFrame => Wants;

        public SKImage? Last { get; private set; }

        public int Skipped { get; private set; }

        public void OnFrameCaptured(SKImage frame) => Last = frame;

        public void OnFrameSkipped() => Skipped++;
    }
}
