namespace Corvane.Engine.Audio;

/// <summary>
/// Something the mixer sums into its output. Game-side methods only queue commands; the audio thread applies
/// them before each block, renders, then publishes what the game may read back.
/// </summary>
public abstract class MixerSource
{
    private protected MixerSource(AudioMixer mixer)
    {
        Mixer = mixer;
    }

    public AudioMixer Mixer { get; }

    private int _counted;

    /// <summary>Any thread: the mixer counts this source among its live ones.</summary>
    internal void MarkCounted() => Volatile.Write(ref _counted, 1);

    /// <summary>Any thread: the mixer stops counting this source; false when it had already.</summary>
    internal bool UnmarkCounted() => Interlocked.Exchange(ref _counted, 0) == 1;

    /// <summary>Audio thread: set while the source is in the mixer's list.</summary>
    internal bool Attached { get; set; }

    /// <summary>Audio thread: once set, the source leaves the mix as soon as it is silent.</summary>
    internal bool Removing { get; set; }

    /// <summary>Audio thread: applies one command.</summary>
    internal abstract void Apply(in AudioCommand command);

    /// <summary>Audio thread: adds <paramref name="frames"/> frames of this source into <paramref name="mix"/>.</summary>
    internal abstract void Mix(Span<float> mix, int frames, double blockTime);

    /// <summary>Audio thread: fades everything out quickly; used before the source leaves the mix.</summary>
    internal abstract void Silence();

    /// <summary>Audio thread: stamps every clip that one of this source's readers is on, paused ones included.</summary>
    internal abstract void MarkClips(long mark);

    /// <summary>Audio thread: true when nothing of this source is sounding any more.</summary>
    internal abstract bool IsSilent { get; }

    /// <summary>Event thread: raises the listeners' events for one notification.</summary>
    internal abstract void Raise(in AudioEvent audioEvent);

    private protected void Send(AudioCommandKind kind, int int0 = 0, int int1 = 0, int int2 = 0, double number = 0,
        object? payload = null, long generation = 0)
    {
        Mixer.Send(new AudioCommand
        {
            Kind = kind,
            Target = this,
            Int0 = int0,
            Int1 = int1,
            Int2 = int2,
            Number = number,
            Payload = payload,
            Generation = generation,
            Sent = Mixer.Now,
        });
    }

    private protected void Notify(AudioEventKind kind, int index, bool flag) =>
        Mixer.Notify(new AudioEvent { Kind = kind, Source = this, Index = index, Flag = flag });
}
