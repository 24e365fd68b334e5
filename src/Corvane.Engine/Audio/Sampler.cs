namespace Corvane.Engine.Audio;

/// <summary>
/// Short sounds by index (interface sounds): each index has one voice; playing it again restarts it, and
/// the cut-off sound fades out beneath the new one. An index with no clip plays nothing.
/// </summary>
public sealed class Sampler : MixerSource
{
    /// <summary>A 1 ms rise, so a sound that does not start at zero does not click in.</summary>
    internal const int AttackFrames = AudioFormat.SampleRate / 1000;

    private readonly FadeTails _tails = new(8);
    private volatile SamplerBank _bank = new([]);
    private SamplerBank _active = new([]);

    internal Sampler(AudioMixer mixer)
        : base(mixer)
    {
    }

    /// <summary>Raised on the audio event thread when the sound at an index starts.</summary>
    public event Action<Sampler, int>? SampleStarted;

    /// <summary>Raised on the audio event thread when it stops: at its end, or stopped, or restarted.</summary>
    public event Action<Sampler, int>? SampleStopped;

    public int Count => _bank.Clips.Length;

    /// <summary>Replaces the set of sounds; those still sounding fade out.</summary>
    public void Load(IReadOnlyList<AudioClip?> clips)
    {
        var bank = new SamplerBank(clips);
        _bank = bank;
        Send(AudioCommandKind.Load, payload: bank);
    }

    /// <summary>Seconds of the sound at <paramref name="index"/>; 0 when there is none.</summary>
    public double GetDuration(int index)
    {
        var clips = _bank.Clips;
        return index >= 0 && index < clips.Length ? clips[index]?.Duration ?? 0 : 0;
    }

    public void Play(int index) => Send(AudioCommandKind.PlaySample, int0: index);

    public void Stop(int index) => Send(AudioCommandKind.StopSample, int0: index);

    public void StopAll() => Send(AudioCommandKind.StopAllSamples);

    internal override bool IsSilent
    {
        get
        {
            foreach (var reader in _active.Readers)
            {
                if (reader.IsActive)
                {
                    return false;
                }
            }

            return _tails.IsSilent;
        }
    }

    internal override void MarkClips(long mark)
    {
        _tails.MarkClips(mark);
        foreach (var reader in _active.Readers)
        {
            reader.Mark(mark);
        }
    }

    internal override void Apply(in AudioCommand command)
    {
        switch (command.Kind)
        {
            case AudioCommandKind.Load:
                Silence();
                _active = (SamplerBank)command.Payload!;
                break;
            case AudioCommandKind.PlaySample:
                Start(command.Int0);
                break;
            case AudioCommandKind.StopSample:
                if (command.Int0 >= 0 && command.Int0 < _active.Readers.Length)
                {
                    Cut(command.Int0);
                }

                break;
            case AudioCommandKind.StopAllSamples:
                Silence();
                break;
        }
    }

    internal override void Mix(Span<float> mix, int frames, double blockTime)
    {
        _tails.Mix(mix, frames);
        var readers = _active.Readers;
        for (var i = 0; i < readers.Length; i++)
        {
            if (readers[i].IsActive && readers[i].Mix(mix, frames, ref _active.Gains[i], 1f, out _) < frames)
            {
                Notify(AudioEventKind.SampleChanged, i, false);
            }
        }
    }

    internal override void Silence()
    {
        for (var i = 0; i < _active.Readers.Length; i++)
        {
            Cut(i);
        }
    }

    internal override void Raise(in AudioEvent audioEvent)
    {
        if (audioEvent.Flag)
        {
            SampleStarted?.Invoke(this, audioEvent.Index);
        }
        else
        {
            SampleStopped?.Invoke(this, audioEvent.Index);
        }
    }

    private void Start(int index)
    {
        if (index < 0 || index >= _active.Clips.Length || _active.Clips[index] is not { } clip)
        {
            return;
        }

        Cut(index);
        _active.Readers[index] = new ClipReader(clip, 0, 1.0, false);
        _active.Gains[index] = new Ramp(0f);
        _active.Gains[index].MoveTo(1f, AttackFrames);
        Notify(AudioEventKind.SampleChanged, index, true);
    }

    private void Cut(int index)
    {
        ref var reader = ref _active.Readers[index];
        if (!reader.IsActive)
        {
            return;
        }

        _tails.Add(reader, _active.Gains[index].Value);
        reader.Clip = null;
        Notify(AudioEventKind.SampleChanged, index, false);
    }
}
