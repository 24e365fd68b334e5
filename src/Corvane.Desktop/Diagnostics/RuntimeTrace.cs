using System.Diagnostics.Tracing;

namespace Corvane.Desktop.Diagnostics;

/// <summary>
/// Every time the runtime stops all managed threads, from its own events: the sound device's thread is among
/// them, so each stop is a wait for the device. A stop that collected writes 'G' (generation, pause ns, of
/// which suspension ns); any other writes 'R' (the runtime's reason, pause ns, of which suspension ns). The
/// suspension is how long the threads took to reach a safe point; the rest is the collection itself. Each
/// collection also writes 'M' (bytes promoted, the heap's size after, and the runtime's reason for collecting:
/// 0 an allocation, 1 asked for by the program): the pause grows with what was promoted.
/// </summary>
internal sealed class RuntimeTrace : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    // The events carry wall-clock stamps; the trace is on the monotonic clock. Both are read once, together.
    private readonly long _wallTicks = DateTime.UtcNow.Ticks;
    private readonly long _monotonic = TraceChannel.Now();
    private volatile TraceChannel? _channel;

    private long _suspendAt;
    private long _suspended;
    private long _reason;
    private long _generation = -1;
    private long _cause;

    public RuntimeTrace(TraceChannel channel) => _channel = channel;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
        {
            EnableEvents(source, EventLevel.Informational, GcKeyword);
        }
    }

    // The listener's own thread, one event at a time, in order.
    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (_channel is not { } channel)
        {
            return;
        }

        var at = _monotonic + ((e.TimeStamp.ToUniversalTime().Ticks - _wallTicks) * 100);
        switch (e.EventName)
        {
            case "GCSuspendEEBegin_V1":
                (_suspendAt, _suspended, _generation) = (at, at, -1);
                _reason = e.Payload is [var reason, ..] ? Convert.ToInt64(reason, null) : -1;
                break;
            case "GCSuspendEEEnd_V1":
                _suspended = at;
                break;
            case "GCStart_V2" when _generation < 0:
                _generation = e.Payload is [_, var depth, ..] ? Convert.ToInt64(depth, null) : 0;
                _cause = e.Payload is [_, _, var cause, ..] ? Convert.ToInt64(cause, null) : -1;
                break;
            case "GCRestartEEEnd_V1" when _suspendAt > 0:
                channel.WriteAt(_generation >= 0 ? 'G' : 'R', _suspendAt, _generation >= 0 ? _generation : _reason, at - _suspendAt, _suspended - _suspendAt);
                _suspendAt = 0;
                break;
            case "GCHeapStats_V2" when e.Payload is [var g0, var p0, var g1, var p1, var g2, ..]:
                channel.WriteAt('M', at, Convert.ToInt64(p0, null) + Convert.ToInt64(p1, null), Convert.ToInt64(g0, null) + Convert.ToInt64(g1, null) + Convert.ToInt64(g2, null), _cause);
                break;
            default:
                break;
        }
    }

    public override void Dispose()
    {
        _channel = null;
        base.Dispose();
    }
}
