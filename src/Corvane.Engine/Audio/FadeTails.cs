namespace Corvane.Engine.Audio;

/// <summary>
/// Sounds cut short (a stolen voice, a restarted sample, a seek) keep playing here for a few milliseconds while
/// they fade to silence, so that cutting never clicks. Fixed size; a full set gives up its quietest tail.
/// </summary>
internal sealed class FadeTails
{
    /// <summary>Fade length of a cut sound: 5 ms.</summary>
    public const int FadeFrames = AudioFormat.SampleRate / 200;

    private readonly ClipReader[] _readers;
    private readonly Ramp[] _gains;

    public FadeTails(int capacity)
    {
        _readers = new ClipReader[capacity];
        _gains = new Ramp[capacity];
    }

    /// <summary>Takes over <paramref name="reader"/> at <paramref name="gain"/> and fades it out.</summary>
    public void Add(in ClipReader reader, float gain)
    {
        if (!reader.IsActive || gain <= 0f)
        {
            return;
        }

        var slot = 0;
        var quietest = float.MaxValue;
        for (var i = 0; i < _readers.Length; i++)
        {
            if (!_readers[i].IsActive)
            {
                slot = i;
                break;
            }

            if (_gains[i].Value < quietest)
            {
                quietest = _gains[i].Value;
                slot = i;
            }
        }

        _readers[slot] = reader;
        _gains[slot] = new Ramp(gain);
        _gains[slot].MoveTo(0f, FadeFrames);
    }

    public void Mix(Span<float> mix, int frames)
    {
        for (var i = 0; i < _readers.Length; i++)
        {
            if (!_readers[i].IsActive)
            {
                continue;
            }

            _readers[i].Mix(mix, frames, ref _gains[i], 1f, out _);
            if (_gains[i].IsSilent)
            {
                _readers[i].Clip = null;
            }
        }
    }

    public void MarkClips(long mark)
    {
        foreach (var reader in _readers)
        {
            reader.Mark(mark);
        }
    }

    public bool IsSilent
    {
        get
        {
            foreach (var reader in _readers)
            {
                if (reader.IsActive)
                {
                    return false;
                }
            }

            return true;
        }
    }
}
