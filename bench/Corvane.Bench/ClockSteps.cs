namespace Corvane.Bench;

/// <summary>
/// How far each presented frame moved the song on, against how far it should have: the real time between its
/// present and the one before, at the pace the device plays. The song's clock follows what is heard, and a device
/// may play a little off the wall clock (SDL's disk driver plays about 3 % slow), so the pace is the device's own:
/// the frames its callbacks took over the real time they took. A frame shows the clock's last reading taken in it;
/// one whose logic did not run the clock (the count-in, a pause) still shows the reading before. The frame in which the
/// clock stops is left out: it shows the song standing, and the pause menu it brings may take long to paint. So is
/// the first frame after the song stood, which moves off a still picture: the music starts again whenever the device
/// next takes the call, up to a block after it, so how far that frame moves is the resume's own figure.
/// The frames up to half a second into the song, and those within half a second of the clock starting again after
/// a pause, are the lead-in's and the hand-off's; the other frames of the song show the frame pacing's own spread.
/// </summary>
public sealed class ClockSteps
{
    private const long SettleNs = 500_000_000;

    // The music's first block is heard up to a frame after the lead-in reaches it: a late one shows in the next frame.
    private const int HandOffFrames = 2;

    public ClockSteps(Trace trace)
    {
        var readings = trace.SongClock;
        if (readings.Count == 0)
        {
            throw new InvalidOperationException("No song ran in this launch.");
        }

        var pace = DevicePace(trace, readings[0].Time, readings[^1].Time);
        var leadIn = new List<double>();
        var song = new List<double>();
        var handOffs = new List<double>();
        var resumes = new List<double>();
        var handOffLeft = 0;
        var frames = new List<(TraceRecord Frame, TraceRecord? Reading)>();
        var next = 0;
        foreach (var frame in trace.Frames.Where(f => f.C == 1))
        {
            TraceRecord? reading = null;
            while (next < readings.Count && readings[next].Time <= frame.Time)
            {
                if (readings[next].Time >= frame.A)
                {
                    reading = readings[next];
                }

                next++;
            }

            frames.Add((frame, reading));
        }

        TraceRecord? shown = null;
        var since = 0L;
        for (var i = 0; i < frames.Count; i++)
        {
            if (frames[i].Reading is not { } read)
            {
                continue;
            }

            // A clock that starts again, or a new run that starts below the last one shown, starts a settling time.
            var restarted = shown is not { } last || read.A < last.A;
            if (i == 0 || frames[i - 1].Reading is null || restarted)
            {
                since = frames[i].Frame.Time;
            }

            var stops = i + 1 < frames.Count && frames[i + 1].Reading is null;
            var resumed = !restarted && frames[i - 1].Reading is null;
            if (!restarted && !stops)
            {
                var due = pace * (frames[i].Frame.Time - frames[i - 1].Frame.Time) / 1e6;
                var moved = (read.A - shown!.Value.A) / 1e6;
                (resumed ? resumes : read.A < SettleNs || frames[i].Frame.Time - since < SettleNs ? leadIn : song).Add(due - moved);
                if (shown.Value.A < 0 && read.A >= 0)
                {
                    handOffLeft = HandOffFrames;
                }

                if (handOffLeft > 0)
                {
                    handOffs.Add(due - moved);
                    handOffLeft--;
                }
            }

            shown = read;
        }

        LeadInShortMs = Math.Max(0, leadIn.DefaultIfEmpty().Max());
        LeadInLongMs = Math.Max(0, -leadIn.DefaultIfEmpty().Min());
        SpreadMs = Percentile.Of(song.Select(Math.Abs).ToList(), 99);
        HandOffShortMs = Math.Max(0, handOffs.DefaultIfEmpty().Max());
        ResumeOffMs = resumes.Select(Math.Abs).DefaultIfEmpty().Max();
    }

    /// <summary>How far the first frame after a pause moved off the time since the still picture before it, either way; 0 with no pause.</summary>
    public double ResumeOffMs { get; }

    /// <summary>The most the frame in which the lead-in reached the music, or the next, moved the song less than its due.</summary>
    public double HandOffShortMs { get; }

    /// <summary>The most a lead-in frame moved the song less than its due; 0 when none fell short.</summary>
    public double LeadInShortMs { get; }

    /// <summary>The most a lead-in frame moved the song beyond its due; 0 when none did.</summary>
    public double LeadInLongMs { get; }

    /// <summary>How far the song's other frames moved off their due, either way: p99, the pacing's own spread.</summary>
    public double SpreadMs { get; }

    // Seconds of sound the device takes a second of real time, from its callbacks while the clock ran.
    private static double DevicePace(Trace trace, long from, long to)
    {
        var callbacks = trace.Callbacks.Where(c => c.Time >= from && c.Time <= to).ToList();
        if (callbacks.Count < 2)
        {
            return 1;
        }

        var frames = callbacks.Take(callbacks.Count - 1).Sum(c => c.A);
        return frames / (double)AudioFigures.SampleRate / ((callbacks[^1].Time - callbacks[0].Time) / 1e9);
    }
}
