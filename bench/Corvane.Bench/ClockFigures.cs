namespace Corvane.Bench;

/// <summary>
/// The song clock against what the device really played. Each callback tells which frame of the accompaniment
/// it rendered; that frame leaves the device one output latency after the callback, so the heard position at
/// any moment follows from the latest report heard by then, one second a second up to the end of its block. Before
/// the first report is heard (the lead-in) and across a pause, the next report after the moment is carried back.
/// </summary>
public sealed class ClockFigures
{
    // Reports further apart than this are a break in the music: a pause, or the time before it starts.
    private const long BreakNs = 20_000_000;

    public ClockFigures(Trace trace)
    {
        var song = SongWindow.Of(trace);
        var latency = trace.LatencySeconds;
        var blocks = new Dictionary<long, long>();
        foreach (var callback in trace.Callbacks)
        {
            blocks[callback.Time] = callback.A;
        }

        // A report also says how much music followed it in its callback: the device can play no further until the next.
        // The music may start a little before the clock is first read: the report then being heard counts too.
        var heard = trace.ClipPositions
            .Where(p => p.Time >= song.From - BreakNs && p.Time <= song.To)
            .Select(p => (
                Leaves: p.Time + (long)(((p.A / (double)AudioFigures.SampleRate) + latency) * 1e9),
                Position: p.B / 1e9,
                Left: (blocks.GetValueOrDefault(p.Time, p.A) - p.A) / (double)AudioFigures.SampleRate))
            .ToList();
        if (heard.Count == 0)
        {
            throw new InvalidOperationException("The accompaniment never played during the song.");
        }

        var next = 0;
        var previous = double.NegativeInfinity;
        foreach (var reading in trace.SongClock)
        {
            while (next < heard.Count && heard[next].Leaves <= reading.Time)
            {
                next++;
            }

            var truth = next > 0 && reading.Time - heard[next - 1].Leaves < BreakNs
                ? heard[next - 1].Position + Math.Min(heard[next - 1].Left, (reading.Time - heard[next - 1].Leaves) / 1e9)
                : next < heard.Count
                    ? heard[next].Position - ((heard[next].Leaves - reading.Time) / 1e9)
                    : heard[^1].Position + heard[^1].Left;
            var clock = reading.A / 1e9;
            WorstErrorMs = Math.Max(WorstErrorMs, Math.Abs(clock - truth) * 1000);
            BackwardMs = Math.Max(BackwardMs, (previous - clock) * 1000);
            previous = clock;
        }

        SongSeconds = (trace.SongClock[^1].A - trace.SongClock[0].A) / 1e9;
        Steps = new ClockSteps(trace);
    }

    /// <summary>How far each frame moved the song against the time between its presents, the lead-in's apart.</summary>
    public ClockSteps Steps { get; }

    /// <summary>Seconds of song the clock went through, the lead-in included.</summary>
    public double SongSeconds { get; }

    public double WorstErrorMs { get; }

    /// <summary>The furthest the clock ever stepped back; 0 when it never did.</summary>
    public double BackwardMs { get; }
}
