using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvane.Desktop.Diagnostics;
using Corvane.Engine.Audio;
using Corvane.Engine.Core;
using SDL;
using static SDL.SDL3;

namespace Corvane.Desktop.Audio;

/// <summary>
/// The default playback device, pulling the mixer at 48 kHz stereo float in blocks of 3 ms (144 frames) from
/// SDL's audio thread. SDL_AUDIO_DRIVER=disk (with SDL_AUDIO_DISK_OUTPUT_FILE) records what is played;
/// dummy plays nothing. When no device opens, the caller falls back to a <see cref="SteppedAudioOutput"/>.
/// </summary>
internal sealed unsafe class SdlAudioOutput : IAudioOutput
{
    private readonly AudioMixer _mixer;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    /// <summary>
    /// The device's block: 3 ms. A touch waits for the next block and then for this one to play out, so the
    /// block is most of the time from finger to ear; a whole number of milliseconds keeps the disk driver,
    /// which sleeps whole milliseconds, in real time.
    /// </summary>
    public const int DeviceBlockFrames = AudioFormat.SampleRate * 3 / 1000;

    private readonly float[] _block = new float[AudioFormat.MaxBlockFrames * AudioFormat.Channels];
    private GCHandle _self;
    private readonly DeviceTrace? _trace;
    private SDL_AudioStream* _stream;
    private int _realtime = -1;
    private int _callbacks;

    private SdlAudioOutput(AudioMixer mixer, DeviceTrace? trace)
    {
        _mixer = mixer;
        _trace = trace;
        mixer.Probe = trace;
    }

    public string Name { get; private set; } = "sdl";

    public double LatencySeconds { get; private set; }

    public double Now => _clock.Elapsed.TotalSeconds;

    /// <summary>Opens the default device and starts pulling <paramref name="mixer"/>; null, with a log line, when it cannot.</summary>
    public static SdlAudioOutput? TryOpen(AudioMixer mixer, TraceChannel? trace = null)
    {
        var output = new SdlAudioOutput(mixer, trace is null ? null : new DeviceTrace(trace));
        if (output.Open())
        {
            return output;
        }

        Log.Warning("audio: no sound device (" + SDL_GetError() + "); playing silently");
        output.Dispose();
        return null;
    }

    public void Dispose()
    {
        if (_realtime >= 0)
        {
            Log.Debug(_realtime == 1 ? "audio: the device thread ran real-time" : "audio: the device thread kept its ordinary priority");
        }

        if (_stream is not null)
        {
            SDL_DestroyAudioStream(_stream);
            _stream = null;
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }

        if (_self.IsAllocated)
        {
            _self.Free();
        }

        _mixer.Detach(this);
        if (_mixer.Probe == _trace)
        {
            _mixer.Probe = null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnDeviceNeedsData(IntPtr self, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(self).Target is SdlAudioOutput output)
        {
            output.Fill(stream, additionalBytes);
        }
    }

    private bool Open()
    {
        SDL_SetHint("SDL_AUDIO_DEVICE_SAMPLE_FRAMES", DeviceBlockFrames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return false;
        }

        var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioFormat.Channels, freq = AudioFormat.SampleRate };
        _self = GCHandle.Alloc(this);
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &OnDeviceNeedsData, GCHandle.ToIntPtr(_self));
        if (_stream is null)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return false;
        }

        SDL_AudioSpec deviceSpec;
        int deviceFrames;
        if (SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(_stream), &deviceSpec, &deviceFrames) && deviceSpec.freq > 0)
        {
            // What is put now plays once the device's current buffer has gone out.
            LatencySeconds = deviceFrames / (double)deviceSpec.freq;
        }

        Name = "sdl " + SDL_GetCurrentAudioDriver();
        _mixer.Attach(this);
        _trace?.Latency(_mixer.Latency, deviceFrames);
        Log.Debug($"audio: {Name}, {deviceSpec.freq} Hz device, {deviceFrames}-frame buffer, {LatencySeconds * 1000:0.0} ms");
        return SDL_ResumeAudioStreamDevice(_stream);
    }

    // SDL's audio thread: render straight into the stream, a block at a time, without allocating.
    private void Fill(SDL_AudioStream* stream, int bytes)
    {
        const int frameBytes = AudioFormat.Channels * sizeof(float);
        if (_realtime < 0)
        {
            _realtime = RealtimeThread.TryPromote() ? 1 : 0;
        }

        var frames = (bytes + frameBytes - 1) / frameBytes;
        var begun = _trace?.Begin() ?? 0;
        var asked = frames;
        var time = Now;
        fixed (float* block = _block)
        {
            while (frames > 0)
            {
                var count = Math.Min(frames, AudioFormat.MaxBlockFrames);
                _mixer.Render(_block.AsSpan(0, count * AudioFormat.Channels), time);
                SDL_PutAudioStreamData(stream, (IntPtr)block, count * frameBytes);
                _trace?.Advance(count);
                frames -= count;
                time += count / (double)AudioFormat.SampleRate;
            }
        }

        _trace?.End(begun, asked);
        Volatile.Write(ref _callbacks, _callbacks + 1);
    }

    /// <summary>
    /// Returns as soon as the device has finished its next callback, when the one after it is a whole block away;
    /// false when none comes within <paramref name="timeout"/> (a stopped device). Spins: the moment passes in
    /// a fraction of a millisecond, and a sleep would overshoot it.
    /// </summary>
    public bool WaitForCallback(TimeSpan timeout)
    {
        var seen = Volatile.Read(ref _callbacks);
        var deadline = Stopwatch.GetTimestamp() + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        var spin = default(SpinWait);
        while (Volatile.Read(ref _callbacks) == seen)
        {
            if (Stopwatch.GetTimestamp() > deadline)
            {
                return false;
            }

            spin.SpinOnce(sleep1Threshold: -1);
        }

        return true;
    }
}
