using System.Globalization;

namespace Corvane.Bench;

/// <summary>
/// The program's timing trace, read back: lines "kind time a b c", times in nanoseconds on the monotonic clock
/// the benchmark shares with it.
/// </summary>
public sealed class Trace
{
    private readonly Dictionary<char, List<TraceRecord>> _byKind = [];

    private Trace()
    {
    }

    public static Trace Read(string path)
    {
        var trace = new Trace();
        foreach (var line in File.ReadLines(path))
        {
            var parts = line.Split(' ');
            if (parts.Length != 5 || parts[0].Length != 1)
            {
                continue;
            }

            var values = new long[4];
            for (var i = 0; i < 4; i++)
            {
                values[i] = long.Parse(parts[i + 1], CultureInfo.InvariantCulture);
            }

            var kind = parts[0][0];
            if (!trace._byKind.TryGetValue(kind, out var list))
            {
                trace._byKind[kind] = list = [];
            }

            list.Add(new TraceRecord(kind, values[0], values[1], values[2], values[3]));
        }

        return trace;
    }

    /// <summary>Presented frames: time after presenting, A the frame's start, B bytes it allocated, C 1 when drawn.</summary>
    public IReadOnlyList<TraceRecord> Frames => Of('F');

    /// <summary>Frames painted and held for their place on the frame grid: time painted, A when the hold ends (the place, less the time presenting takes).</summary>
    public IReadOnlyList<TraceRecord> Held => Of('H');

    /// <summary>Presses: time handled, A the time the system stamped on the event.</summary>
    public IReadOnlyList<TraceRecord> Presses => Of('I');

    /// <summary>Device callbacks: time begun, A frames asked for, B nanoseconds spent rendering.</summary>
    public IReadOnlyList<TraceRecord> Callbacks => Of('A');

    /// <summary>Notes starting: time of their callback, A their frame in it.</summary>
    public IReadOnlyList<TraceRecord> Notes => Of('N');

    /// <summary>A playing clip's position: time of its callback, A the frame in it, B the clip's position in nanoseconds.</summary>
    public IReadOnlyList<TraceRecord> ClipPositions => Of('P');

    /// <summary>The song clock, each frame a song runs: time read, A seconds of song in nanoseconds.</summary>
    public IReadOnlyList<TraceRecord> SongClock => Of('C');

    /// <summary>Screen changes: A the screen's index.</summary>
    public IReadOnlyList<TraceRecord> Screens => Of('S');

    /// <summary>Seconds from a block being rendered to its first frame leaving the device.</summary>
    public double LatencySeconds => Of('L') is [var latency, ..] ? latency.A / 1e9 : 0;

    private IReadOnlyList<TraceRecord> Of(char kind) => _byKind.TryGetValue(kind, out var list) ? list : [];
}
