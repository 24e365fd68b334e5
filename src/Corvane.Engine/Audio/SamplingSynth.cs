/*
 * Turns queued note, pedal and track commands into voices that are summed into the mix. Public
 * methods only send commands; Apply carries them out on the audio thread, and Mix then renders the
 * fading tails and each active voice. A voice is held until note-off, may then be sustained by its
 * track's pedal, and is released by ramping its envelope to zero. The voice array is fixed in
 * size, so when it is full a new note takes over a voice whose sound moves to the tails.
 */
namespace Corvane.Engine.Audio;

/// <summary>
/// A polyphonic sampling synthesizer: notes by MIDI number and velocity on numbered tracks, with note-off
/// release, a sustain pedal per track and voice stealing. Released notes fade; a stolen or re-struck voice
/// fades out beneath the new note, so nothing clicks.
/// </summary>
public sealed class SamplingSynth : MixerSource
{
    public const int DefaultVoices = 30;
    public const int MaxTracks = 16;

    private readonly SynthVoice[] _voices;
    private readonly FadeTails _tails;
    private readonly bool[] _pedals = new bool[MaxTracks];
    /// <summary>
    /// Written once at the end of each Mix, so a reader on another thread gets a whole block's
    /// count, never a partial one.
    /// </summary>
    private volatile int _activeVoices;

    // Audio thread.
    private SynthInstrument? _playing;
    /// <summary>
    /// Limits only which tracks may start notes; releases and pedal changes still reach higher
    /// tracks, so their voices can end.
    /// </summary>
    private int _tracks;
    private long _serial;

    internal SamplingSynth(AudioMixer mixer, int trackCount, int maxVoices)
        : base(mixer)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVoices, 1);
        _voices = new SynthVoice[maxVoices];
        _tails = new FadeTails(maxVoices);
        _tracks = Math.Clamp(trackCount, 1, MaxTracks);
    }

    /// <summary>Voices sounding after the last block (releasing ones included, fading cut-offs not).</summary>
    public int ActiveVoices => _activeVoices;

    /// <summary>Makes <paramref name="instrument"/> the one new notes play; notes already sounding ring on.</summary>
    public void Load(SynthInstrument? instrument)
    {
        Send(AudioCommandKind.Load, payload: instrument);
    }

    /// <summary>Plays <paramref name="note"/> (1 to 127) at <paramref name="velocity"/> (1 to 127; 0 releases it).</summary>
    public void NoteOn(int track, int note, int velocity) =>
        Send(AudioCommandKind.NoteOn, int0: track, int1: note, int2: velocity);

    public void NoteOff(int track, int note) => Send(AudioCommandKind.NoteOff, int0: track, int1: note);

    public void SetPedal(int track, bool down) => Send(AudioCommandKind.SetPedal, int0: track, int1: down ? 1 : 0);

    /// <summary>Fades out every note of <paramref name="track"/> at once.</summary>
    public void StopAllNotes(int track) => Send(AudioCommandKind.StopAllNotes, int0: track);

    public void SetTrackCount(int count)
    {
        // Clamped before sending, because Apply stores the number as it comes.
        Send(AudioCommandKind.SetTrackCount, int0: Math.Clamp(count, 1, MaxTracks));
    }

    internal override bool IsSilent => _activeVoices == 0 && _tails.IsSilent;

    internal override void Apply(in AudioCommand command)
    {
        switch (command.Kind)
        {
            case AudioCommandKind.Load:
                _playing = (SynthInstrument?)command.Payload;
                break;
            // Must stand before the plain NoteOn case, which would otherwise take velocity 0 as a
            // new, silent note.
            case AudioCommandKind.NoteOn when command.Int2 <= 0:
                Release(command.Int0, command.Int1);
                break;
            case AudioCommandKind.NoteOn:
                Start(command.Int0, command.Int1, Math.Min(command.Int2, 127));
                break;
            case AudioCommandKind.NoteOff:
                Release(command.Int0, command.Int1);
                break;
            case AudioCommandKind.SetPedal:
                SetPedalDown(command.Int0, command.Int1 != 0);
                break;
            case AudioCommandKind.StopAllNotes:
                FadeTrack(command.Int0);
                break;
            case AudioCommandKind.SetTrackCount:
                _tracks = command.Int0;
                // Going from 4 tracks to 2 fades tracks 2 to 15, as no new notes can start there.
                for (var track = _tracks; track < MaxTracks; track++)
                {
                    FadeTrack(track);
                }

                break;
        }
    }

    internal override void MarkClips(long mark)
    {
        // A cut voice has dropped its clip, but its tail still reads it, so the tails need marking
        // too.
        _tails.MarkClips(mark);
        foreach (var voice in _voices)
        {
            voice.Reader.Mark(mark);
        }
    }

    internal override void Mix(Span<float> mix, int frames, double blockTime)
    {
        _tails.Mix(mix, frames);
        var active = 0;
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var voice = ref _voices[i];
            if (!voice.Active)
            {
                continue;
            }

            var written = voice.Reader.Mix(mix, frames, ref voice.Envelope, voice.Gain, out _);
            // Fewer frames than asked for means the clip ran out. The envelope counts only while
            // releasing, when its silence is final.
            if (written < frames || (voice.Releasing && voice.Envelope.IsSilent))
            {
                voice.Active = false;
                voice.Reader.Clip = null;
            }
            else
            {
                active++;
            }
        }

        _activeVoices = active;
    }

    internal override void Silence()
    {
        for (var track = 0; track < MaxTracks; track++)
        {
            FadeTrack(track);
        }
    }

    /// <summary>
    /// The synth sends no notifications of its own; note starts go to the mixer through
    /// NoteStarted.
    /// </summary>
    internal override void Raise(in AudioEvent audioEvent)
    {
    }

    private void Start(int track, int note, int velocity)
    {
        if (track < 0 || track >= _tracks || _playing is not { } instrument)
        {
            return;
        }

        var zone = instrument.Zone(note);
        if (zone.Clip is null)
        {
            return;
        }

        // Cutting the same note first frees its slot, so with all voices busy a re-struck note
        // reuses its own voice instead of stealing another.
        for (var i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].Active && _voices[i].Track == track && _voices[i].Note == note)
            {
                Cut(ref _voices[i]);
            }
        }

        ref var voice = ref _voices[FreeVoice()];
        // Must come before the overwrite, or a stolen voice would stop dead instead of fading. On
        // an idle voice it does nothing.
        Cut(ref voice);
        voice = new SynthVoice
        {
            Active = true,
            Track = track,
            Note = note,
            Reader = new ClipReader(zone.Clip, 0, zone.Step, false),
            Gain = velocity / 127f * instrument.Gain,
            Envelope = new Ramp(0f),
            Held = true,
            Serial = ++_serial,
        };
        voice.Envelope.MoveTo(1f, Sampler.AttackFrames);
        Mixer.NoteStarted();
    }

    /// <summary>A silent voice, else the quietest releasing one, else the oldest.</summary>
    private int FreeVoice()
    {
        var releasing = -1;
        var oldest = 0;
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var voice = ref _voices[i];
            if (!voice.Active)
            {
                return i;
            }

            // Compares envelopes only, not gains, so quietest here means furthest through its
            // release.
            if (voice.Releasing && (releasing < 0 || voice.Envelope.Value < _voices[releasing].Envelope.Value))
            {
                releasing = i;
            }

            if (voice.Serial < _voices[oldest].Serial)
            {
                oldest = i;
            }
        }

        return releasing >= 0 ? releasing : oldest;
    }

    private void Release(int track, int note)
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var voice = ref _voices[i];
            if (!voice.Active || !voice.Held || voice.Track != track || voice.Note != note)
            {
                continue;
            }

            // Clearing Held makes a repeated note-off pass this voice by. With the pedal down, the
            // envelope stays as it is until SetPedalDown(track, false) releases it.
            voice.Held = false;
            if (track >= 0 && track < MaxTracks && _pedals[track])
            {
                voice.Sustained = true;
            }
            else
            {
                BeginRelease(ref voice, ReleaseFrames());
            }
        }
    }

    private void SetPedalDown(int track, bool down)
    {
        if (track < 0 || track >= MaxTracks)
        {
            return;
        }

        _pedals[track] = down;
        if (down)
        {
            return;
        }

        for (var i = 0; i < _voices.Length; i++)
        {
            ref var voice = ref _voices[i];
            // Keys still held are not Sustained, so they sound on after the pedal lifts.
            if (voice.Active && voice.Track == track && voice.Sustained)
            {
                voice.Sustained = false;
                BeginRelease(ref voice, ReleaseFrames());
            }
        }
    }

    private void FadeTrack(int track)
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var voice = ref _voices[i];
            if (voice.Active && voice.Track == track)
            {
                voice.Held = false;
                voice.Sustained = false;
                BeginRelease(ref voice, FadeTails.FadeFrames);
            }
        }
    }

    /// <summary>
    /// Taken from the instrument loaded now, so notes ringing on from an earlier one release at the
    /// new one's pace.
    /// </summary>
    private int ReleaseFrames() => _playing?.ReleaseFrames ?? FadeTails.FadeFrames;

    private static void BeginRelease(ref SynthVoice voice, int frames)
    {
        // A note already fading keeps its course unless it must now be cut short.
        if (voice.Releasing && frames > FadeTails.FadeFrames)
        {
            return;
        }

        voice.Releasing = true;
        // Starts from the envelope's current value, so a note released during its attack falls
        // from where it had got to.
        voice.Envelope.MoveTo(0f, frames);
    }

    private void Cut(ref SynthVoice voice)
    {
        if (!voice.Active)
        {
            return;
        }

        // The tail takes a single gain, so both factors are folded in: envelope 0.5 with gain 0.8
        // fades from 0.4, the level just heard.
        _tails.Add(voice.Reader, voice.Envelope.Value * voice.Gain);
        voice.Active = false;
        voice.Reader.Clip = null;
    }
}
