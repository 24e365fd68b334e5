namespace Corvane.Bench;

/// <summary>The stretch of a trace during which a song's clock ran: from its first reading to its last.</summary>
public readonly record struct SongWindow(long From, long To)
{
    public static SongWindow Of(Trace trace) =>
        trace.SongClock.Count == 0
            ? throw new InvalidOperationException("No song ran in this launch.")
            : new SongWindow(trace.SongClock[0].Time, trace.SongClock[^1].Time);

    /// <summary>
    /// The first song's clock up to the first screen change after it began (a pause, or the end), the frame of the
    /// change left out: a pause takes the clock's last reading in it, and paints its menu.
    /// </summary>
    public static SongWindow First(Trace trace)
    {
        var whole = Of(trace);
        var change = trace.Screens.FirstOrDefault(s => s.Time > whole.From);
        if (change.Time == 0)
        {
            return whole;
        }

        var frame = trace.Frames.FirstOrDefault(f => f.A <= change.Time && change.Time <= f.Time);
        var before = frame.Time == 0 ? change.Time : frame.A;
        return new SongWindow(whole.From, trace.SongClock.Last(c => c.Time < before).Time);
    }

    public bool Contains(long time) => time >= From && time <= To;
}
