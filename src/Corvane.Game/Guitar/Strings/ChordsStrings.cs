using Brolt.Audio;
using Brolt.Guitar.ChordList;
using Corvane.Engine.Scenes;

namespace Brolt.Guitar.Strings;

/// <summary>
/// The six touchable strings, shared by free mode and the song screen. A touched string sounds its note
/// of the current chord on the synthesizer's track 0, vibrates, then tells its listeners.
/// </summary>
public sealed class ChordsStrings : SceneComponent
{
    public const int Track = 0;
    public const int Velocity = 63;

    private IMidiChord _previouseChord = MidiChord.DefaultInvalideChord();
    private ICurrentChordProvider? _chordProvider;
    private ChordsStringCell?[] _cells = [];
    private ChangeFollower? _guitar;

    public delegate void OnStringTouched(GuitarString sender, int stringIndex);

    public event OnStringTouched? OnStringTouchedDelegate;

    /// <summary>The drawn strings, low E first.</summary>
    public GuitarString[] guitarStrings { get; set; } = [];

    /// <summary>A false entry makes that string ignore touches.</summary>
    public bool[] EnabledStringIndexes { get; } = [true, true, true, true, true, true];

    public IGuitarHolder? guitarHolder { get; set; }

    /// <summary>The synthesizer the strings play; taken from the main scene's audio engine when the strings start.</summary>
    public SamplingSynthUnit? SamplingSynth { get; set; }

    /// <summary>The current-chord source, stored without any of the work of <see cref="SetupChordProvider"/>.</summary>
    public ICurrentChordProvider? chordProvider
    {
        get => _chordProvider;
        set => _chordProvider = value;
    }

    /// <summary>Switches the current-chord source; the first touch after it stops the notes still sounding.</summary>
    public void SetupChordProvider(ICurrentChordProvider? provider)
    {
        if (_chordProvider is not null)
        {
            _chordProvider.OnCurrentChodeDidChange -= OnCurrentChordChanged;
        }

        _chordProvider = provider;
        _previouseChord = MidiChord.DefaultInvalideChord();
        if (provider is not null && provider.GetIsMuteRepresentationEnabled())
        {
            UpdateMuteIndicators(provider.GetCurrentMidiChord());
            provider.OnCurrentChodeDidChange += OnCurrentChordChanged;
        }
        else
        {
            HideMuteIndicators();
        }
    }

    /// <summary>Plays one string of the current chord.</summary>
    public void HandleStringTouched(GuitarString touchedString, int stringIndex)
    {
        if (_chordProvider is null || stringIndex < 0 || stringIndex >= EnabledStringIndexes.Length || !EnabledStringIndexes[stringIndex])
        {
            return;
        }

        var chord = _chordProvider.GetCurrentMidiChord();
        var note = chord.GetMidiNumbers()[stringIndex];
        if (note == 0 && IsSolo(chord))
        {
            note = ChordMap.emptyChordMidiNumbers[stringIndex];
        }

        // A touch in the very frame the strings appear, before they have started, still sounds.
        SamplingSynth ??= GuitarSceneGraph.Live?._musicGamingAudioEngine?.GetSamplingSynthUnit();
        if (!chord.IsEqual(_previouseChord))
        {
            SamplingSynth?.StopAllNotes(true);
            _previouseChord = chord;
        }

        SamplingSynth?.NoteOn(Track, note, Velocity);
        if (note != 0)
        {
            touchedString.StartOscillation();
        }

        OnStringTouchedDelegate?.Invoke(touchedString, stringIndex);
    }

    // Wired as soon as the strings exist: a touch may come before their first frame.
    protected override void OnCreate()
    {
        _cells = new ChordsStringCell?[guitarStrings.Length];
        for (var i = 0; i < guitarStrings.Length; i++)
        {
            _cells[i] = guitarStrings[i].GetComponent<ChordsStringCell>();
            if (_cells[i] is { } cell)
            {
                cell.OnStringTouchedDelegate += HandleStringTouched;
            }
        }
    }

    protected override void OnBegin()
    {
        SamplingSynth ??= GuitarSceneGraph.Live?._musicGamingAudioEngine?.GetSamplingSynthUnit();
        if (guitarHolder is not null)
        {
            _guitar = ChangeFollower.SelectedGuitar(guitarHolder, ApplySkin);
        }

        // The strings hide their marks as they are made, which may come after the source was set.
        if (_chordProvider is { } provider && provider.GetIsMuteRepresentationEnabled())
        {
            UpdateMuteIndicators(provider.GetCurrentMidiChord());
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var cell in _cells)
        {
            if (cell is not null)
            {
                cell.OnStringTouchedDelegate -= HandleStringTouched;
            }
        }

        _guitar?.Dispose();
        SetupChordProvider(null);
    }

    private void OnCurrentChordChanged(ICurrentChordProvider sender, IMidiChord chord) => UpdateMuteIndicators(chord);

    private void UpdateMuteIndicators(IMidiChord chord)
    {
        if (chord.IsEmptyChord() || IsSolo(chord))
        {
            HideMuteIndicators();
            return;
        }

        var numbers = chord.GetMidiNumbers();
        for (var i = 0; i < guitarStrings.Length && i < numbers.Length; i++)
        {
            if (numbers[i] == 0)
            {
                guitarStrings[i].ShowMuteIndicator();
            }
            else
            {
                guitarStrings[i].HideMuteIndicator();
            }
        }
    }

    private void HideMuteIndicators()
    {
        foreach (var guitarString in guitarStrings)
        {
            guitarString.HideMuteIndicator();
        }
    }

    private void ApplySkin(IGuitar guitar) => guitar.GetSkinProxy()?.GetSkin((skin, _) =>
    {
        if (skin is null)
        {
            return;
        }

        var strings = skin.GetStrings();
        for (var i = 0; i < guitarStrings.Length && i < strings.Length; i++)
        {
            guitarStrings[i].ChangeStringAsset(strings[i]);
            guitarStrings[i].ChangeStringShadowAsset(skin.GetStringShadow());
        }
    });

    // Looked up by the chord's numbers, so a touch costs no allocation.
    private static bool IsSolo(IMidiChord chord) =>
        ChordMap.Map.TryGetValue(ChordMap.GenerateMidiNumbersArrayHash(chord.GetMidiNumbers()), out var entry) && entry.Chord.IsSolo;
}
