namespace Corvane.Engine.Audio;

/// <summary>
/// Plays one clip at a time (an accompaniment, a preview): play, pause, seek, speed, volume, repeat.
/// <see cref="Position"/> is what the listener hears now: frames consumed less the output's latency,
/// carried forward between blocks on the output's clock, and never running backward.
/// Cuts (pause, stop, seek, a new clip) fade over 5 ms; resuming mid-clip fades in.
/// A position before 0 (down to <see cref="MaxLeadIn"/>) is silence before the clip: playing from there, the clip's
/// first frame is heard exactly that long after the call, as the time the call waited for the mixer and the output's
/// latency come off the silence. A lead-in that plays this way is on the music's own clock from its first frame.
/// </summary>
public sealed class ClipPlayer : MixerSource
{
    /// <summary>The longest silence a position before the clip may ask for, in seconds.</summary>
    public const double MaxLeadIn = 10;

    private readonly Lock _gate = new();
    private readonly PlaybackSnapshot _snapshot = new();

    // Game side, under _gate.
    private AudioClip? _clip;
    private long _generation;
    private bool _pendingPlaying;
    private double _pendingPosition;
    private double _pendingSince = double.NaN;
    private float _volume = 1f;
    private double _speed = 1.0;
    private bool _repeat;
    private double _lastPosition;
    private int _lastLoops;

    // Audio thread.
    private readonly FadeTails _tails = new(2);
    private ClipReader _reader;
    private AudioClip? _playing;
    private bool _isPlaying;
    private Ramp _gain = new(1f);
    private float _targetVolume = 1f;
    private double _step = 1.0;
    private bool _loop;
    private double _floor;
    private double _silence;
    private int _loops;
    private long _applied;

    internal ClipPlayer(AudioMixer mixer)
        : base(mixer)
    {
    }

    /// <summary>Raised on the audio event thread when playback starts or stops (by a call or at the end).</summary>
    public event Action<ClipPlayer, bool>? PlayingChanged;

    /// <summary>Raised on the audio event thread at the end of the clip; true when it loops on.</summary>
    public event Action<ClipPlayer, bool>? EndReached;

    public AudioClip? Clip
    {
        get
        {
            lock (_gate)
            {
                return _clip;
            }
        }
    }

    /// <summary>Seconds of the loaded clip; 0 with none.</summary>
    public double Duration => Clip?.Duration ?? 0;

    public bool IsPlaying
    {
        get
        {
            lock (_gate)
            {
                var state = _snapshot.Read();
                return state.Generation < _generation ? _pendingPlaying : state.Playing;
            }
        }
    }

    /// <summary>Seconds of the clip being heard now.</summary>
    public double Position
    {
        get
        {
            lock (_gate)
            {
                var state = _snapshot.Read(Mixer.Now, out var heard);
                var position = state.Generation < _generation ? PendingPosition() : heard;
                if (state.Generation >= _generation && state.Loops != _lastLoops)
                {
                    _lastLoops = state.Loops;
                    _lastPosition = position;
                }

                _lastPosition = Math.Max(_lastPosition, position);
                return _lastPosition;
            }
        }
    }

    public float Volume
    {
        get
        {
            lock (_gate)
            {
                return _volume;
            }
        }

        set
        {
            lock (_gate)
            {
                _volume = Math.Max(0f, value);
                Send(AudioCommandKind.SetVolume, number: _volume);
            }
        }
    }

    /// <summary>Playback rate; pitch follows it. Must be above 0.</summary>
    public double Speed
    {
        get
        {
            lock (_gate)
            {
                return _speed;
            }
        }

        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            lock (_gate)
            {
                _speed = value;
                Send(AudioCommandKind.SetSpeed, number: value);
            }
        }
    }

    public bool Repeat
    {
        get
        {
            lock (_gate)
            {
                return _repeat;
            }
        }

        set
        {
            lock (_gate)
            {
                _repeat = value;
                Send(AudioCommandKind.SetRepeat, int0: value ? 1 : 0);
            }
        }
    }

    /// <summary>Whether the mixer has taken every call made so far, so that a clip replaced is no longer held by it.</summary>
    public bool IsCaughtUp
    {
        get
        {
            lock (_gate)
            {
                return _snapshot.Read().Generation >= _generation;
            }
        }
    }

    /// <summary>Stops and replaces the clip (none clears it); the position goes back to 0.</summary>
    public void Load(AudioClip? clip)
    {
        lock (_gate)
        {
            _clip = clip;
            Change(AudioCommandKind.Load, playing: false, position: 0, clip);
        }
    }

    /// <summary>Starts or resumes at the current position; from the start when the clip was played to its end.</summary>
    public void Play()
    {
        lock (_gate)
        {
            if (_clip is null)
            {
                return;
            }

            var position = CurrentPosition();
            Change(AudioCommandKind.Play, playing: true, position: position >= _clip.Duration ? 0 : position);
        }
    }

    public void Pause()
    {
        lock (_gate)
        {
            Change(AudioCommandKind.Pause, playing: false, position: CurrentPosition());
        }
    }

    /// <summary>Pauses and goes back to the start.</summary>
    public void Stop()
    {
        lock (_gate)
        {
            Change(AudioCommandKind.Stop, playing: false, position: 0);
        }
    }

    public void Seek(double seconds)
    {
        lock (_gate)
        {
            var position = Math.Clamp(seconds, _clip is null ? 0 : -MaxLeadIn, _clip?.Duration ?? 0);
            Change(AudioCommandKind.Seek, playing: IsPlayingLocked(), position);
        }
    }

    internal override bool IsSilent => !_isPlaying && _tails.IsSilent;

    internal override void MarkClips(long mark)
    {
        _tails.MarkClips(mark);
        _reader.Mark(mark);
    }

    internal override void Apply(in AudioCommand command)
    {
        switch (command.Kind)
        {
            case AudioCommandKind.Load:
                Cut();
                _playing = (AudioClip?)command.Payload;
                _reader = _playing is null ? default : new ClipReader(_playing, 0, _step, _loop);
                _silence = 0;
                SetPlaying(false);
                _floor = 0;
                break;
            case AudioCommandKind.Play:
                StartPlaying(command.Number, command.Sent);
                break;
            case AudioCommandKind.Pause:
                Cut();
                SetPlaying(false);

                // Paused in the lead-in, what is left of it is what had not been heard yet.
                if (_silence > 0)
                {
                    MoveTo(command.Number);
                }

                break;
            case AudioCommandKind.Stop:
                Cut();
                SetPlaying(false);
                MoveTo(0);
                break;
            case AudioCommandKind.Seek:
                if (_isPlaying)
                {
                    Cut();
                    FadeIn();
                }

                MoveTo(command.Number);
                break;
            case AudioCommandKind.SetVolume:
                _targetVolume = (float)command.Number;
                _gain.MoveTo(_targetVolume, FadeTails.FadeFrames);
                break;
            case AudioCommandKind.SetSpeed:
                _step = command.Number;
                _reader.Step = _step;
                break;
            case AudioCommandKind.SetRepeat:
                _loop = command.Int0 != 0;
                _reader.Loop = _loop;
                break;
        }

        if (command.Generation > _applied)
        {
            _applied = command.Generation;
        }
    }

    internal override void Mix(Span<float> mix, int frames, double blockTime)
    {
        _tails.Mix(mix, frames);
        var start = double.NaN;
        if (_isPlaying)
        {
            start = (_reader.Position - _silence) / AudioFormat.SampleRate;
            Mixer.ClipPlayed(start);
            var quiet = TakeSilence(frames);
            var wraps = 0;
            var written = quiet < frames
                ? quiet + _reader.Mix(mix[(quiet * AudioFormat.Channels)..], frames - quiet, ref _gain, 1f, out wraps)
                : frames;
            for (var i = 0; i < wraps; i++)
            {
                _loops++;
                _floor = 0;
                Notify(AudioEventKind.EndReached, 0, true);
            }

            // A loop starts the heard position afresh, as a seek does.
            if (wraps > 0)
            {
                start = ((_reader.Position - _silence) / AudioFormat.SampleRate) - (frames / (double)AudioFormat.SampleRate * _reader.Step);
            }

            if (written < frames)
            {
                _reader = new ClipReader(_playing!, _playing!.Frames, _step, _loop);
                SetPlaying(false);
                Notify(AudioEventKind.EndReached, 0, false);
            }
        }

        Publish(start, blockTime);
    }

    internal override void Silence()
    {
        Cut();
        SetPlaying(false);
    }

    internal override void Raise(in AudioEvent audioEvent)
    {
        if (audioEvent.Kind == AudioEventKind.PlayingChanged)
        {
            PlayingChanged?.Invoke(this, audioEvent.Flag);
        }
        else if (audioEvent.Kind == AudioEventKind.EndReached)
        {
            EndReached?.Invoke(this, audioEvent.Flag);
        }
    }

    private bool IsPlayingLocked()
    {
        var state = _snapshot.Read();
        return state.Generation < _generation ? _pendingPlaying : state.Playing;
    }

    private double CurrentPosition()
    {
        var state = _snapshot.Read(Mixer.Now, out var heard);
        return state.Generation < _generation ? PendingPosition() : Math.Max(_lastPosition, heard);
    }

    // A start from the silence before the clip keeps time from its call, even before the mixer has taken it.
    private double PendingPosition() =>
        double.IsNaN(_pendingSince) ? _pendingPosition : Math.Min(0, _pendingPosition + ((Mixer.Now - _pendingSince) * _speed));

    // Audio thread: how many of the block's first frames are still silence before the clip; uses them up.
    private int TakeSilence(int frames)
    {
        if (_silence <= 0)
        {
            return 0;
        }

        var quiet = (int)Math.Min(frames, Math.Ceiling(_silence / _reader.Step));
        _silence = Math.Max(0, _silence - (quiet * _reader.Step));
        return quiet;
    }

    private void Change(AudioCommandKind kind, bool playing, double position, object? payload = null)
    {
        _generation++;
        _pendingPlaying = playing;
        _pendingPosition = position;
        _pendingSince = kind == AudioCommandKind.Play && position < 0 ? Mixer.Now : double.NaN;
        if (kind != AudioCommandKind.Pause)
        {
            _lastPosition = position;
        }

        Send(kind, number: position, payload: payload, generation: _generation);
    }

    private void StartPlaying(double position, double sent)
    {
        if (_playing is null || _isPlaying)
        {
            return;
        }

        MoveTo(position);

        // The call waited for this block, and the block waits for the output: the silence is that much shorter.
        _silence = Math.Max(0, _silence - (Math.Max(0, Mixer.BlockTime + Mixer.Latency - sent) * AudioFormat.SampleRate * _step));
        if (_reader.Position > 0)
        {
            FadeIn();
        }
        else
        {
            _gain = new Ramp(_targetVolume);
        }

        SetPlaying(true);
    }

    private void MoveTo(double seconds)
    {
        if (_playing is null)
        {
            return;
        }

        _reader = new ClipReader(_playing, 0, _step, _loop);
        _reader.Position = Math.Clamp(seconds * AudioFormat.SampleRate, 0, _playing.Frames);
        _silence = Math.Max(0, -seconds * AudioFormat.SampleRate);
        _floor = (_reader.Position - _silence) / AudioFormat.SampleRate;
    }

    private void FadeIn()
    {
        _gain = new Ramp(0f);
        _gain.MoveTo(_targetVolume, FadeTails.FadeFrames);
    }

    private void Cut()
    {
        // Cut in the silence before the clip, there is nothing to fade.
        if (_isPlaying && _silence <= 0)
        {
            _tails.Add(_reader, _gain.Value);
        }
    }

    private void SetPlaying(bool playing)
    {
        if (_isPlaying != playing)
        {
            _isPlaying = playing;
            Notify(AudioEventKind.PlayingChanged, 0, playing);
        }
    }

    // Audio thread: after a block that began at start (NaN when it played nothing of the clip).
    private void Publish(double start, double blockTime)
    {
        var position = (_reader.Position - _silence) / AudioFormat.SampleRate;
        var state = new PlaybackState(_applied, _isPlaying, _floor, position, _loops);
        if (double.IsNaN(start))
        {
            _snapshot.Publish(state);
            return;
        }

        // Heard once the output's latency has passed; a late next block leaves the device playing this one out,
        // and so does the end of the clip.
        _snapshot.Publish(state, new HeardBlock(blockTime + Mixer.Latency, start, position, _reader.Step));
    }
}
