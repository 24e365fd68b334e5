using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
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

    // A capture that reads the frame only while it is handed over is lent the screen's pixels: it sees what a kept
    // copy shows, and nothing stays held once the call is over.
    [Fact]
    public void ABorrowingCaptureIsLentTheFrameAndHoldsNothing()
    {
        using var t = new TestWorld();
        var root = t.Scene.CreateObject("ui");
        root.AddComponent(new Canvas());
        var panel = new SceneObject("panel", root);
        panel.Layout.Place(new Vector2(0.4f, 0.6f), new Vector2(300, 200));
        panel.AddComponent(new Image { Color = SKColors.Teal, CornerRadius = 30 });
        var kept = new Capture();
        var lent = new Capture { Borrows = true };
        t.World.Renderer.Captures.Add(kept);
        t.World.Renderer.Captures.Add(lent);
        using var surface = SKSurface.Create(new SKImageInfo(t.World.Screen.Width, t.World.Screen.Height));
        t.Host.Step();
        t.World.Draw(surface);

        Assert.NotEqual(0, lent.Sum);
        Assert.Equal(kept.Sum, lent.Sum);
        Assert.Equal(IntPtr.Zero, lent.Last!.Handle);
        Assert.NotEqual(IntPtr.Zero, kept.Last!.Handle);

        // Once only a borrower looks, the copy kept for the other goes with the frame; the borrower still sees it all.
        t.World.Renderer.Captures.Remove(kept);
        t.Host.Step();
        t.World.Draw(surface);
        Assert.Equal(IntPtr.Zero, kept.Last.Handle);
        using var drawn = surface.PeekPixels();
        Assert.Equal(Capture.Checksum(drawn), lent.Sum);
    }

    private sealed class Capture : IFrameCapture
    {
        public int CaptureBeforeOrder => int.MaxValue;

        public bool Wants { get; set; } = true;

        public bool Borrows { get; init; }

        public bool WantsFrame => Wants;

        public bool BorrowsFrame => Borrows;

        public SKImage? Last { get; private set; }

        public int Skipped { get; private set; }

        /// <summary>A checksum of the frame's pixels as handed over.</summary>
        public long Sum { get; private set; }

        public void OnFrameCaptured(SKImage frame)
        {
            Last = frame;
            using var pixels = frame.PeekPixels();
            Sum = Checksum(pixels);
        }

        public static long Checksum(SKPixmap pixels)
        {
            long sum = 0;
            foreach (var b in pixels.GetPixelSpan())
            {
                sum = (sum * 31) + b;
            }

            return sum;
        }

        public void OnFrameSkipped() => Skipped++;
    }
}
