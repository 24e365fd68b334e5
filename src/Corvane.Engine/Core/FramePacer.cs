namespace Corvane.Engine.Core;

/// <summary>
/// Paces a host's frames on a grid of the target frame rate. A frame that runs late starts the next one at
/// once, and each frame's delta is the real time since the previous frame began, so game time never runs
/// ahead of the clock on the wall however long a frame takes.
/// </summary>
public sealed class FramePacer
{
    private double _previous = double.NaN;

    /// <summary>When the next frame is due, in host seconds.</summary>
    public double Deadline { get; private set; } = double.NaN;

    /// <summary>Starts a frame at <paramref name="now"/>; returns its delta in seconds.</summary>
    public double Begin(double now, int targetFrameRate)
    {
        var frameSeconds = 1.0 / Math.Max(1, targetFrameRate);
        var delta = double.IsNaN(_previous) ? frameSeconds : Math.Max(0, now - _previous);
        _previous = now;
        Deadline = double.IsNaN(Deadline) ? now + frameSeconds : Math.Max(Deadline + frameSeconds, now);
        return delta;
    }
}
