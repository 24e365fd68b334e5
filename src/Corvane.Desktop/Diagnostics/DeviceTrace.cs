using Corvane.Engine.Audio;

namespace Corvane.Desktop.Diagnostics;

/// <summary>
/// The device callback's side of the trace: each callback ('A': frames asked for, nanoseconds spent rendering),
/// and, stamped with that callback's start, each note starting ('N') and each playing clip's position ('P', in
/// nanoseconds of clip) with their frame within it.
/// </summary>
internal sealed class DeviceTrace(TraceChannel channel) : IMixerProbe
{
    private long _callback;
    private int _offset;

    /// <summary>Device thread: a callback starts now; returns its time.</summary>
    public long Begin()
    {
        _callback = TraceChannel.Now();
        _offset = 0;
        return _callback;
    }

    /// <summary>Device thread: the next render call starts <paramref name="frames"/> frames into the callback.</summary>
    public void Advance(int frames) => _offset += frames;

    /// <summary>Device thread: the callback begun at <paramref name="begun"/> rendered <paramref name="frames"/> frames.</summary>
    public void End(long begun, int frames) => channel.WriteAt('A', begun, frames, TraceChannel.Now() - begun);

    /// <summary>The output's latency, once, when it opens.</summary>
    public void Latency(double seconds, int deviceFrames) => channel.Write('L', (long)(seconds * 1e9), deviceFrames);

    public void NoteStarted(int frame) => channel.WriteAt('N', _callback, _offset + frame);

    public void ClipPlayed(int frame, double clipSeconds) => channel.WriteAt('P', _callback, _offset + frame, (long)(clipSeconds * 1e9));
}
