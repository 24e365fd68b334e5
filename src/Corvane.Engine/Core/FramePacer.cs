namespace Corvane.Engine.Core;

/// <summary>
/// Paces a host's frames so that they are shown on a fixed grid of the target frame rate. Each frame starts a
/// lead ahead of its place on the grid, long enough for the slowest recent frame to be painted and presented by
/// then, and is held once painted until it is time to present it: presenting takes a while (a copy to the display
/// server, and its answer), so it begins that much before the place and the frame reaches the screen on it.
/// Frames that take more or less time to paint still reach the screen evenly. A frame that
/// runs past its place is shown at once and the grid stays where it was, so the next is on time again. Each
/// frame's delta is the real time since the previous frame began, so game time never runs ahead of the clock on
/// the wall however long a frame takes.
/// </summary>
/// <remarks>
/// A frame reads the song as it starts, so a start that moves against its place moves the picture against the time
/// it is seen: a frame that starts a millisecond earlier on its place than the one before shows a millisecond less
/// movement than the time between them. So the lead grows at once only as far as a frame needed to be on time, a
/// step that frame's own late showing has taken already, and the margin above it comes a tenth of a millisecond a
/// frame, within the pacing's own spread. The price: for some fifteen frames after a slow one the margin is not
/// all there, so frames that grow slower faster than that step reach the screen up to that much after their place.
/// </remarks>
public sealed class FramePacer
{
    // Kept above the slowest recent frame, for one a little slower still, once the lead has risen to it.
    private const double Margin = 0.0015;

    // How far the lead grows in one frame towards its margin, in seconds.
    private const double RiseStep = 0.0001;

    // How fast the lead shrinks back after a slow frame, in seconds a frame: slowly, since each step moves the
    // moment a frame's game time is read against the moment it is seen.
    private const double Relax = 0.00002;

    // How far the estimate of the present's time moves for each present, in seconds: a present that stalls once
    // moves it this little, while a display that is always slower is followed within a second or two.
    private const double PresentStep = 0.00001;

    private double _previous = double.NaN;
    private double _period;
    private double _lead;

    // What the lead is growing towards: the slowest recent frame's need and the margin, shrinking back as the lead does.
    private double _wanted;
    private double _present;

    /// <summary>When the next frame is due to start, in host seconds.</summary>
    public double Deadline { get; private set; } = double.NaN;

    /// <summary>The current frame's place on the grid: when it is to be shown, in host seconds.</summary>
    public double PresentAt { get; private set; } = double.NaN;

    /// <summary>How long before its place on the grid a frame starts, in seconds.</summary>
    public double Lead => _lead;

    /// <summary>How long presenting a frame usually takes, in seconds, as <see cref="Presented"/> has seen it.</summary>
    public double PresentTime => _present;

    /// <summary>When the current frame, once painted, is to start presenting, so that it reaches the screen at <see cref="PresentAt"/>.</summary>
    public double ShowAt => PresentAt - _present;

    /// <summary>Starts a frame at <paramref name="now"/>; returns its delta in seconds.</summary>
    public double Begin(double now, int targetFrameRate)
    {
        var period = 1.0 / Math.Max(1, targetFrameRate);
        var delta = double.IsNaN(_previous) ? period : Math.Max(0, now - _previous);
        _previous = now;
        if (double.IsNaN(PresentAt) || period != _period)
        {
            _period = period;
            _lead = Math.Min(_lead, period);
            _wanted = Math.Min(_wanted, period);
            PresentAt = now + _lead;
        }
        else
        {
            // A frame that starts after its place has passed is shown as soon as it is painted; one that starts
            // so late that it would then be nearer the next place takes that one, on the same grid.
            PresentAt += period;
            if (now - PresentAt > period / 2)
            {
                PresentAt += period * Math.Ceiling(((now - PresentAt) / period) - 0.5);
            }
        }

        Deadline = PresentAt + period - _lead;
        return delta;
    }

    /// <summary>The current frame is painted at <paramref name="now"/> and waits for <see cref="ShowAt"/>.</summary>
    public void Painted(double now)
    {
        var needed = now - _previous + _present;

        // A frame slower than the whole period (a song loading) could not have been on time with any lead.
        var loading = double.IsNaN(needed) || needed + Margin > _period;
        _wanted = Math.Max(Math.Max(0, _wanted - Relax), loading ? 0 : needed + Margin);
        _lead = loading
            ? Math.Min(_lead, _wanted)
            : Math.Max(needed, Math.Min(_wanted, _lead + RiseStep));
        Deadline = PresentAt + _period - _lead;
    }

    /// <summary>The current frame took <paramref name="seconds"/> to present, from <see cref="ShowAt"/> or later.</summary>
    public void Presented(double seconds)
    {
        // The estimate walks towards the middle of what presents take, one small step each: an average would be
        // pulled off by the rare present that stalls for milliseconds.
        if (seconds >= 0 && seconds < _period)
        {
            _present = Math.Max(0, _present + (seconds > _present ? PresentStep : -PresentStep));
        }
    }
}
