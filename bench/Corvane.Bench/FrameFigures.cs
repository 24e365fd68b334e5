namespace Corvane.Bench;

/// <summary>
/// The frames that moved the first song on: those whose logic read its clock. Their interval is the time from the
/// previous frame being presented to theirs, as the player sees it; their cost is from their start to presented,
/// less the time a frame painted early is held for its place.
/// </summary>
public sealed class FrameFigures
{
    private readonly List<(double IntervalMs, double CostMs, long Allocated)> _frames = [];

    public FrameFigures(Trace trace)
    {
        var song = SongWindow.First(trace);
        var clock = trace.SongClock.Where(c => song.Contains(c.Time)).ToList();
        var reading = 0;
        var held = trace.Held;
        var hold = 0;
        // A frame that was not presented is no frame the player saw: the interval runs from one presented to the next.
        var frames = trace.Frames.Where(f => f.C == 1).ToList();
        for (var i = 1; i < frames.Count; i++)
        {
            var frame = frames[i];
            while (reading < clock.Count && clock[reading].Time < frame.A)
            {
                reading++;
            }

            while (hold < held.Count && held[hold].Time < frame.A)
            {
                hold++;
            }

            if (reading < clock.Count && clock[reading].Time <= frame.Time)
            {
                var waited = hold < held.Count && held[hold].Time <= frame.Time ? Math.Max(0, held[hold].A - held[hold].Time) : 0;
                _frames.Add(((frame.Time - frames[i - 1].Time) / 1e6, (frame.Time - frame.A - waited) / 1e6, frame.B));
            }
        }

        if (_frames.Count == 0)
        {
            throw new InvalidOperationException("No frame of a song was presented.");
        }
    }

    public double IntervalP99Ms => Percentile.Of(_frames.Select(f => f.IntervalMs).ToList(), 99);

    /// <summary>The mean, so that the slow frames count in full.</summary>
    public double MeanCostMs => _frames.Average(f => f.CostMs);

    public double AllocatedP99Bytes => Percentile.Of(_frames.Select(f => (double)f.Allocated).ToList(), 99);

    public double AllocatedMaxBytes => _frames.Max(f => f.Allocated);
}
