namespace Corvane.Bench;

/// <summary>The stretch of a trace during which a song's clock ran: from its first reading to its last.</summary>
public readonly record struct SongWindow(long From, long To)
{
    public static SongWindow Of(Trace trace) =>
        trace.SongClock.Count == 0
            ? throw new InvalidOperationException("No song ran in this launch.")
            : new SongWindow(trace.SongClock[0].Time, trace.SongClock[^1].Time);

    public bool Contains(long time) => time >= From && time <= To;
}
