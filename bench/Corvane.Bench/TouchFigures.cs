namespace Corvane.Bench;

/// <summary>
/// From each press, as the bench sent it to the X server, to the first sample of the note it started leaving the
/// device: the note's frame in its callback, plus the output latency (the device's block and the limiter's
/// lookahead). The time a press waits in the server and in the program before it is read is counted. A press that
/// sounded no note before the next press left counts as never heard.
/// </summary>
public static class TouchFigures
{
    /// <summary>One latency in milliseconds for each press in <paramref name="sent"/> (times on the trace's clock, in order).</summary>
    public static List<double> Latencies(Trace trace, IReadOnlyList<long> sent)
    {
        var notes = trace.Notes;
        var latencies = new List<double>(sent.Count);
        var note = 0;
        for (var i = 0; i < sent.Count; i++)
        {
            // A note is rendered by a callback that began after its press was read, so after the press left.
            while (note < notes.Count && notes[note].Time < sent[i])
            {
                note++;
            }

            var before = i + 1 < sent.Count ? sent[i + 1] : long.MaxValue;
            if (note < notes.Count && notes[note].Time < before)
            {
                var leaves = notes[note].Time + ((notes[note].A / (double)AudioFigures.SampleRate) + trace.LatencySeconds) * 1e9;
                latencies.Add((leaves - sent[i]) / 1e6);
            }
            else
            {
                latencies.Add(double.PositiveInfinity);
            }
        }

        return latencies;
    }
}
