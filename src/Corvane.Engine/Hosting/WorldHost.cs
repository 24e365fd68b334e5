using Corvane.Engine.Core;
using Corvane.Engine.Scenes;
using SkiaSharp;

namespace Corvane.Engine.Hosting;

/// <summary>
/// What every host does with its world, in one order: each frame starts, the world steps, input that came in
/// meanwhile is handled, the world is drawn, input is handled again and the frame is shown. Focus and pause
/// reach the world here too. A host adds only where its time, input and pixels come from and go to.
/// </summary>
public abstract class WorldHost : IDisposable
{
    private bool _focused = true;

    /// <summary>Takes over the app's real-time clock, so that waits and time-outs follow <see cref="Now"/>.</summary>
    protected WorldHost(Screen screen)
    {
        EngineApp.Current.RealtimeSource = () => Now;
        World = new World(screen);
    }

    public World World { get; }

    /// <summary>Seconds on the host's own clock since it started.</summary>
    public abstract double Now { get; }

    /// <summary>Frames painted so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>
    /// The window gains or loses focus. Losing it lifts every pointer, since the release will go to another window.
    /// </summary>
    public void SetFocus(bool focused)
    {
        if (focused == _focused)
        {
            return;
        }

        _focused = focused;
        if (!focused)
        {
            World.Input.CancelAll(Now);
        }

        World.SendApplicationFocus(focused);
    }

    /// <summary>The app is minimised or comes back.</summary>
    public void SetPaused(bool paused) => World.SendApplicationPause(paused);

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>One frame of <paramref name="delta"/> seconds; true when it was also painted and shown.</summary>
    protected bool RunFrame(double delta, bool draw)
    {
        OnFrameStarting(delta);
        World.Step(delta);
        OnStepped(delta);
        HandleInput();
        return draw && DrawFrame();
    }

    /// <summary>Paints the world and shows it; false when there is nowhere to paint (a minimised window).</summary>
    protected bool DrawFrame()
    {
        var surface = BeginDraw();
        if (surface is null)
        {
            return false;
        }

        World.Draw(surface);

        // A press that came in while the frame was drawn sounds before it is shown, not a frame later.
        HandleInput();
        EndDraw(surface);
        FramesDrawn++;
        return true;
    }

    /// <summary>Before the world steps: a clock that the frame's logic reads is brought up to date here.</summary>
    protected virtual void OnFrameStarting(double delta)
    {
    }

    /// <summary>After the world steps, before any drawing.</summary>
    protected virtual void OnStepped(double delta)
    {
    }

    /// <summary>Hands the world whatever input has arrived; a host whose input is scripted between frames has none.</summary>
    protected virtual void HandleInput()
    {
    }

    /// <summary>A surface of the screen's pixel size to paint the frame on, or null when there is none.</summary>
    protected abstract SKSurface? BeginDraw();

    /// <summary>Shows what was painted on <paramref name="surface"/>.</summary>
    protected abstract void EndDraw(SKSurface surface);

    /// <summary>Ends the host once the files its world asked to be written are on the disk.</summary>
    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            BackgroundWrites.Flush();
        }
    }
}
