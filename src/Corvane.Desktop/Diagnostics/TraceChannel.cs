using System.Diagnostics;

namespace Corvane.Desktop.Diagnostics;

/// <summary>
/// A fixed ring of records written by one thread and drained by the trace's writer thread: writing never
/// allocates, locks or waits, so the audio thread may use it. A full ring drops the record and counts it.
/// </summary>
internal sealed class TraceChannel
{
    private const int Capacity = 1 << 14;
    private readonly TraceRecord[] _ring = new TraceRecord[Capacity];
    private long _written;
    private long _read;
    private long _dropped;

    public long Dropped => Interlocked.Read(ref _dropped);

    /// <summary>The monotonic clock the records use, in nanoseconds; the same clock in every process.</summary>
    public static long Now() => (long)(Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency));

    public void Write(char kind, long a = 0, long b = 0, long c = 0) => WriteAt(kind, Now(), a, b, c);

    public void WriteAt(char kind, long time, long a = 0, long b = 0, long c = 0)
    {
        var written = Volatile.Read(ref _written);
        if (written - Volatile.Read(ref _read) >= Capacity)
        {
            Interlocked.Increment(ref _dropped);
            return;
        }

        _ring[written & (Capacity - 1)] = new TraceRecord(kind, time, a, b, c);
        Volatile.Write(ref _written, written + 1);
    }

    /// <summary>Writer thread: hands every record written so far to <paramref name="sink"/>.</summary>
    public void Drain(Action<TraceRecord> sink)
    {
        var read = Volatile.Read(ref _read);
        var written = Volatile.Read(ref _written);
        for (; read < written; read++)
        {
            sink(_ring[read & (Capacity - 1)]);
        }

        Volatile.Write(ref _read, read);
    }
}
