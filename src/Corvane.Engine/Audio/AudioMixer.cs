using System.Diagnostics;
using Corvane.Engine.Core;

namespace Corvane.Engine.Audio;

/// <summary>
/// The one mixer of the app: 48 kHz stereo float, pulled by its output in blocks of at most 256 frames.
/// The game talks to its sources from any thread; their commands reach the audio thread through a
/// preallocated lock-free queue, so rendering never allocates, locks or decodes. What the audio thread
/// notices (a clip ended, a sample stopped) goes back through another such queue to an event thread,
/// which raises the sources' events; none of them runs on the audio thread or the game's main thread.
/// </summary>
public sealed class AudioMixer : IDisposable
{
    public const int MaxSources = 64;
    private const int CommandCapacity = 8192;
    private const int EventCapacity = 4096;
    private const int ReleaseCapacity = 4096;

    private readonly BoundedQueue<AudioCommand> _commands = new(CommandCapacity);
    private readonly BoundedQueue<AudioEvent> _events = new(EventCapacity);

    // Released clips go to the audio thread, which alone knows when no reader is left on one, and on to the event
    // thread to be freed there: freeing memory may wait on the allocator's lock.
    private readonly BoundedQueue<AudioClip> _releases = new(ReleaseCapacity);
    private readonly BoundedQueue<AudioClip> _freed = new(ReleaseCapacity);
    private readonly AudioClip?[] _retired = new AudioClip?[ReleaseCapacity];
    private int _retiredCount;
    private long _readMark;
    // Room for every live source and as many more still fading out after their removal, so that a source
    // handed out is never turned away by the audio thread.
    private readonly MixerSource?[] _sources = new MixerSource?[2 * MaxSources];
    private readonly float[] _block = new float[AudioFormat.MaxBlockFrames * AudioFormat.Channels];
    private readonly SoftLimiter _limiter = new();
    private readonly Stopwatch _fallbackClock = Stopwatch.StartNew();
    private readonly Thread _eventThread;
    private volatile IAudioOutput? _output;
    private volatile bool _disposed;
    private int _sourceCount;
    private int _liveSources;
    private long _droppedCommands;
    private volatile bool _muted;
    private float _masterGain = 1f;
    private int _renderFrame;

    public AudioMixer()
    {
        _eventThread = new Thread(DispatchEvents) { IsBackground = true, Name = "audio-events" };
        _eventThread.Start();
    }

    /// <summary>
    /// Silences the whole mix while true, as while an ad is on screen; the sources keep running. The master gain
    /// eases over <see cref="MuteRampFrames"/> frames either way, so muting never clicks.
    /// </summary>
    public bool Muted
    {
        get => _muted;
        set => _muted = value;
    }

    /// <summary>Frames the master gain takes to go from full to silence, or back: 10 ms.</summary>
    public const int MuteRampFrames = AudioFormat.SampleRate / 100;

    /// <summary>Told what each block holds, when something times the output; set before rendering starts.</summary>
    public IMixerProbe? Probe { get; set; }

    /// <summary>The output pulling this mixer, if any.</summary>
    public IAudioOutput? Output => _output;

    /// <summary>The output's clock, or a monotonic clock of the mixer's own while none is attached.</summary>
    public double Now => _output?.Now ?? _fallbackClock.Elapsed.TotalSeconds;

    /// <summary>Seconds from rendering to hearing: the output's latency plus the limiter's lookahead.</summary>
    public double Latency =>
        (_output?.LatencySeconds ?? 0) + (SoftLimiter.LookaheadFrames / (double)AudioFormat.SampleRate);

    public ClipPlayer CreatePlayer() => Add(new ClipPlayer(this));

    public Sampler CreateSampler() => Add(new Sampler(this));

    public SamplingSynth CreateSynth(int trackCount, int maxVoices = SamplingSynth.DefaultVoices) =>
        Add(new SamplingSynth(this, trackCount, maxVoices));

    /// <summary>Fades the source out and takes it out of the mix; its place is free for another at once.</summary>
    public void Remove(MixerSource source)
    {
        if (source.UnmarkCounted())
        {
            Interlocked.Decrement(ref _liveSources);
        }

        Send(new AudioCommand { Kind = AudioCommandKind.RemoveSource, Target = source });
    }

    /// <summary>
    /// Frees the samples of <paramref name="clip"/> as soon as no source reads it any more: a sound cut off fades out
    /// first, a note rings to its end. From now on nothing starts on the clip. Without an output pulling the mix,
    /// the samples are freed with the clip when it is collected.
    /// </summary>
    public void Release(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_output is not null && !_disposed)
        {
            _releases.TryEnqueue(clip);
        }
    }

    /// <summary>
    /// Audio thread: fills <paramref name="interleaved"/> (left/right pairs) with the next frames, in blocks of at
    /// most 256 frames. <paramref name="timestamp"/> is the time, on <see cref="Now"/>'s clock, at which the
    /// rendering happens. Call from one thread at a time.
    /// </summary>
    public void Render(Span<float> interleaved, double timestamp)
    {
        var frames = interleaved.Length / AudioFormat.Channels;
        var done = 0;
        while (done < frames)
        {
            var count = Math.Min(AudioFormat.MaxBlockFrames, frames - done);
            _renderFrame = done;
            RenderBlock(
                interleaved.Slice(done * AudioFormat.Channels, count * AudioFormat.Channels),
                count,
                timestamp + (done / (double)AudioFormat.SampleRate));
            done += count;
        }
    }

    public void Dispose()
    {
        _disposed = true;
        if (_eventThread.IsAlive && Thread.CurrentThread != _eventThread)
        {
            _eventThread.Join();
        }
    }

    /// <summary>Makes <paramref name="output"/> the one whose clock and latency the players follow.</summary>
    public void Attach(IAudioOutput output) => _output = output;

    public void Detach(IAudioOutput output)
    {
        if (_output == output)
        {
            _output = null;
        }
    }

    internal void Send(in AudioCommand command)
    {
        if (!_commands.TryEnqueue(command) && Interlocked.Increment(ref _droppedCommands) == 1)
        {
            Log.Warning("audio: the command queue is full; is anything rendering the mix?");
        }
    }

    /// <summary>Audio thread: a note starts with the current block.</summary>
    internal void NoteStarted() => Probe?.NoteStarted(_renderFrame);

    /// <summary>Audio thread: a playing clip is at <paramref name="clipSeconds"/> as the current block starts.</summary>
    internal void ClipPlayed(double clipSeconds) => Probe?.ClipPlayed(_renderFrame, clipSeconds);

    internal void Notify(in AudioEvent audioEvent)
    {
        // A full queue means the event thread is stuck; the audio thread must not wait for it.
        _events.TryEnqueue(audioEvent);
    }

    /// <exception cref="InvalidOperationException">The mixer holds <see cref="MaxSources"/> sources already.</exception>
    private T Add<T>(T source)
        where T : MixerSource
    {
        if (Interlocked.Increment(ref _liveSources) > MaxSources)
        {
            Interlocked.Decrement(ref _liveSources);
            throw new InvalidOperationException($"The mixer plays at most {MaxSources} sources at once: remove one before adding another.");
        }

        source.MarkCounted();
        Send(new AudioCommand { Kind = AudioCommandKind.AddSource, Target = source });
        return source;
    }

    /// <summary>Audio thread: the time of the block being rendered, on <see cref="Now"/>'s clock.</summary>
    internal double BlockTime { get; private set; }

    private void RenderBlock(Span<float> output, int frames, double time)
    {
        BlockTime = time;
        ApplyCommands();
        var mix = _block.AsSpan(0, frames * AudioFormat.Channels);
        mix.Clear();
        for (var i = 0; i < _sourceCount; i++)
        {
            var source = _sources[i]!;
            source.Mix(mix, frames, time);
            if (source.Removing && source.IsSilent)
            {
                RemoveAt(i);
                i--;
            }
        }

        _limiter.Process(mix);
        ApplyMasterGain(mix, frames);
        mix.CopyTo(output);
        RetireReleasedClips();
    }

    // A released clip stops being startable at once; it is freed after a pass over all readers finds none on it.
    private void RetireReleasedClips()
    {
        while (_retiredCount < _retired.Length && _releases.TryDequeue(out var released))
        {
            released.Retired = true;
            _retired[_retiredCount++] = released;
        }

        if (_retiredCount == 0)
        {
            return;
        }

        var mark = ++_readMark;
        for (var i = 0; i < _sourceCount; i++)
        {
            _sources[i]!.MarkClips(mark);
        }

        for (var i = _retiredCount - 1; i >= 0; i--)
        {
            var clip = _retired[i]!;
            if (clip.ReadMark != mark && _freed.TryEnqueue(clip))
            {
                _retired[i] = _retired[--_retiredCount];
                _retired[_retiredCount] = null;
            }
        }
    }

    private void ApplyMasterGain(Span<float> mix, int frames)
    {
        var target = _muted ? 0f : 1f;
        if (_masterGain == target)
        {
            if (target == 0f)
            {
                mix.Clear();
            }

            return;
        }

        const float step = 1f / MuteRampFrames;
        for (var i = 0; i < frames; i++)
        {
            _masterGain = target > _masterGain ? Math.Min(target, _masterGain + step) : Math.Max(target, _masterGain - step);
            mix[i * 2] *= _masterGain;
            mix[(i * 2) + 1] *= _masterGain;
        }
    }

    private void ApplyCommands()
    {
        while (_commands.TryDequeue(out var command))
        {
            var target = command.Target;
            switch (command.Kind)
            {
                case AudioCommandKind.AddSource:
                    if (!target.Attached && _sourceCount < _sources.Length)
                    {
                        _sources[_sourceCount++] = target;
                        target.Attached = true;
                    }

                    break;
                case AudioCommandKind.RemoveSource:
                    target.Removing = true;
                    target.Silence();
                    break;
                default:
                    if (target.Attached)
                    {
                        target.Apply(command);
                    }

                    break;
            }
        }
    }

    private void RemoveAt(int index)
    {
        _sources[index]!.Attached = false;
        _sourceCount--;
        _sources[index] = _sources[_sourceCount];
        _sources[_sourceCount] = null;
    }

    private void DispatchEvents()
    {
        while (!_disposed)
        {
            var any = false;
            while (_freed.TryDequeue(out var clip))
            {
                clip.Free();
            }

            while (_events.TryDequeue(out var audioEvent))
            {
                any = true;
                try
                {
                    audioEvent.Source.Raise(audioEvent);
                }
#pragma warning disable CA1031 // a failing player-event handler is logged; the other events still arrive
                catch (Exception exception)
#pragma warning restore CA1031
                {
                    Log.Exception(exception);
                }
            }

            if (!any)
            {
                Thread.Sleep(2);
            }
        }
    }
}
