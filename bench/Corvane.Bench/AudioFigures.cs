namespace Corvane.Bench;

/// <summary>What the device callbacks say: how long the device waited for one, and how much of its block the mixer took.</summary>
public static class AudioFigures
{
    /// <summary>The longest time between two device callbacks, from the first on.</summary>
    public static double LongestGapMs(Trace trace)
    {
        var callbacks = trace.Callbacks;
        var longest = 0L;
        for (var i = 1; i < callbacks.Count; i++)
        {
            longest = Math.Max(longest, callbacks[i].Time - callbacks[i - 1].Time);
        }

        return longest / 1e6;
    }

    /// <summary>Rendering time over the block's own duration, p99 of the callbacks while the song runs.</summary>
    public static double MixerLoadP99Percent(Trace trace)
    {
        var song = SongWindow.Of(trace);
        var loads = trace.Callbacks
            .Where(c => song.Contains(c.Time) && c.A > 0)
            .Select(c => 100.0 * (c.B / 1e9) / (c.A / (double)SampleRate))
            .ToList();
        return Percentile.Of(loads, 99);
    }

    public const int SampleRate = 48_000;
}
