using System.Diagnostics;
using Corvane.Engine.Audio;

namespace Corvane.Bench;

/// <summary>
/// A stand-in sound device: a thread that pulls the mixer one 256-frame block every 5.33 ms, as a device
/// would, and notes when the first audible block after a mark was handed over.
/// </summary>
public sealed class DevicePull : IAudioOutput
{
    private readonly AudioMixer _mixer;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Thread _thread;
    private volatile bool _running = true;
    private long _markTicks = long.MaxValue;
    private long _heardTicks = -1;

    public DevicePull(AudioMixer mixer)
    {
        _mixer = mixer;
        mixer.Attach(this);
        _thread = new Thread(Pull) { IsBackground = true, Priority = ThreadPriority.Highest };
        _thread.Start();
    }

    public string Name => "bench";

    public double LatencySeconds => 0;

    public double Now => _clock.Elapsed.TotalSeconds;

    /// <summary>Called on the device thread right after each block is rendered.</summary>
    public Action? BlockRendered { get; set; }

    /// <summary>Starts waiting for sound; returns the mark's time.</summary>
    public long Mark()
    {
        Interlocked.Exchange(ref _heardTicks, -1);
        var now = _clock.ElapsedTicks;
        Interlocked.Exchange(ref _markTicks, now);
        return now;
    }

    /// <summary>Milliseconds from the mark to the first audible block handed over; null if none came.</summary>
    public double? WaitHeard(int timeoutMs)
    {
        var end = Environment.TickCount64 + timeoutMs;
        while (Interlocked.Read(ref _heardTicks) < 0 && Environment.TickCount64 < end)
        {
            Thread.Sleep(1);
        }

        var heard = Interlocked.Read(ref _heardTicks);
        return heard < 0 ? null : (heard - Interlocked.Read(ref _markTicks)) * 1000.0 / Stopwatch.Frequency;
    }

    public void Dispose()
    {
        _running = false;
        _thread.Join();
        _mixer.Detach(this);
    }

    private void Pull()
    {
        var block = new float[AudioFormat.MaxBlockFrames * AudioFormat.Channels];
        var period = (double)AudioFormat.MaxBlockFrames / AudioFormat.SampleRate;
        var next = Now;
        while (_running)
        {
            while (Now < next)
            {
                Thread.SpinWait(50);
            }

            _mixer.Render(block, next);
            BlockRendered?.Invoke();
            next += period;
            if (Interlocked.Read(ref _heardTicks) < 0 && Interlocked.Read(ref _markTicks) != long.MaxValue && Peak(block) > 0.01f)
            {
                Interlocked.Exchange(ref _heardTicks, _clock.ElapsedTicks);
            }
        }
    }

    private static float Peak(float[] block)
    {
        var peak = 0f;
        foreach (var sample in block)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }
}
