using System.Globalization;
using Corvane.Engine.Core;

namespace Corvane.Desktop.Diagnostics;

/// <summary>
/// Timings of the running program, for the benchmark: when CORVANE_TRACE names a file, frames, input events,
/// device callbacks and the song clock are written to it as lines "kind time a b c", times in nanoseconds on
/// the system's monotonic clock. Each thread writes its own channel; a writer thread empties them.
/// </summary>
internal sealed class TimingTrace : IDisposable
{
    public const string Variable = "CORVANE_TRACE";

    private readonly StreamWriter _file;
    private readonly Thread _writer;
    private readonly char[] _line = new char[128];
    private readonly RuntimeTrace _runtime;
    private volatile bool _running = true;

    private TimingTrace(string path)
    {
        _file = new StreamWriter(path, append: false) { AutoFlush = false };
        _runtime = new RuntimeTrace(Runtime);
        _writer = new Thread(WriteOut) { IsBackground = true, Name = "trace-writer" };
        _writer.Start();
    }

    /// <summary>The main thread's records: frames, input, screens, the song clock.</summary>
    public TraceChannel Main { get; } = new();

    /// <summary>The audio device thread's records.</summary>
    public TraceChannel Audio { get; } = new();

    /// <summary>The runtime's stops of every managed thread, written by the runtime's event listener.</summary>
    public TraceChannel Runtime { get; } = new();

    /// <summary>The trace asked for by the environment; null when none is.</summary>
    public static TimingTrace? FromEnvironment()
    {
        var path = Environment.GetEnvironmentVariable(Variable);
        return string.IsNullOrEmpty(path) ? null : new TimingTrace(path);
    }

    public void Dispose()
    {
        _runtime.Dispose();
        _running = false;
        _writer.Join();
        var dropped = Main.Dropped + Audio.Dropped + Runtime.Dropped;
        if (dropped > 0)
        {
            Log.Warning($"trace: {dropped} records dropped");
        }

        _file.Dispose();
    }

    private void WriteOut()
    {
        while (true)
        {
            var last = !_running;
            Main.Drain(Write);
            Audio.Drain(Write);
            Runtime.Drain(Write);
            _file.Flush();
            if (last)
            {
                return;
            }

            Thread.Sleep(20);
        }
    }

    private void Write(TraceRecord record)
    {
        var span = _line.AsSpan();
        var at = 0;
        span[at++] = record.Kind;
        foreach (var value in (ReadOnlySpan<long>)[record.Time, record.A, record.B, record.C])
        {
            span[at++] = ' ';
            value.TryFormat(span[at..], out var written, provider: CultureInfo.InvariantCulture);
            at += written;
        }

        span[at++] = '\n';
        _file.Write(span[..at]);
    }
}
