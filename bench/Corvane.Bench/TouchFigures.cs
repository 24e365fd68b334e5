namespace Corvane.Bench;

/// <summary>
/// From each press, as stamped by the system when it happened, to the first sample of the note it started
/// leaving the device: the note's frame in its callback, plus the output latency (the device's block and the
/// limiter's lookahead). A press that sounded no note before the next press counts as never heard.
/// </summary>
public static class TouchFigures
{
    public static List<double> Latencies(Trace trace, long from, long to)
    {
        var presses = trace.Presses.Where(p => p.A >= from && p.A <= to).ToList();
        var notes = trace.Notes;
        var latencies = new List<double>();
        var note = 0;
        for (var i = 0; i < presses.Count; i++)
        {
            var press = presses[i];
            while (note < notes.Count && notes[note].Time < press.Time)
            {
                note++;
            }

            var before = i + 1 < presses.Count ? presses[i + 1].Time : long.MaxValue;
            if (note < notes.Count && notes[note].Time < before)
            {
                var leaves = notes[note].Time + ((notes[note].A / (double)AudioFigures.SampleRate) + trace.LatencySeconds) * 1e9;
                latencies.Add((leaves - press.A) / 1e6);
            }
            else
            {
                latencies.Add(double.PositiveInfinity);
            }
        }

        return latencies;
    }
}
