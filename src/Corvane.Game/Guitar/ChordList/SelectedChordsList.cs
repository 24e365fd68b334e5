using Events;
using Corvane.Engine.Core;
using GuitarApplication;

namespace Brolt.Guitar.ChordList;

/// <summary>
/// The player's chords of free mode, one of them current: up to <see cref="maxChordListSize"/> entries,
/// the hidden open-strings chord among them, kept in "/SelectedChords.dat" and saved on every change.
/// </summary>
public sealed class SelectedChordsList : IChordsList, ISelectedChord, ICurrentChordProvider
{
    public const int minimumChords = 1;

    private static (EngineApp App, SelectedChordsList List)? _default;

    private readonly SelectedChordsListPersistance persistance;
    private readonly int maxChordListSize;
    private EventManager? _eventManager;

    private SelectedChordsList(int maxChordListSize)
    {
        this.maxChordListSize = maxChordListSize;
        persistance = SelectedChordsListPersistance.loadFromFile();
        if (persistance._playableChords.Count == 0)
        {
            persistance._playableChords.AddRange(DefaultChords());
            Save();
        }

        SafeChecking();
    }

    public event Action<IChordsList>? OnSelectedChodsListChanged;

    public event Action<ISelectedChord, IMidiChord>? OnSelectedChodChanged;

    public event Action<ICurrentChordProvider, IMidiChord>? OnCurrentChodeDidChange;

    /// <summary>Where removals are reported; the application graph's event manager unless set.</summary>
    public EventManager EventManager
    {
        get => _eventManager ??= ApplicationGraph.GetEventManager() ?? throw new InvalidOperationException("The application graph has no event manager.");
        set => _eventManager = value;
    }

    /// <summary>The app-wide list, made on the first call with the given limit; a new app gets its own.</summary>
    public static SelectedChordsList DefaultList(int maxChordListSize)
    {
        var app = EngineApp.Current;
        if (_default is not { } known || known.App != app)
        {
            known = (app, new SelectedChordsList(maxChordListSize));
            _default = known;
        }

        return known.List;
    }

    /// <summary>The open strings, then C, A minor, F and G, with the open strings current.</summary>
    public static IMidiChord[] DefaultChords() =>
    [
        MidiChord.EmptyChord(),
        new MidiChord([0, 48, 52, 55, 60, 64]),
        new MidiChord([0, 45, 52, 57, 60, 64]),
        new MidiChord([41, 48, 53, 57, 60, 65]),
        new MidiChord([43, 47, 50, 55, 62, 67]),
    ];

    public IReadOnlyList<IMidiChord> GetPlayableChords() => persistance._playableChords;

    public IMidiChord GetCurrentMidiChord() => persistance._playableChords[persistance.currentChordIndex];

    public int GetCurrentMidiChordIndex() => persistance.currentChordIndex;

    public bool GetIsMuteRepresentationEnabled() => true;

    /// <summary>Makes the first equal chord current; the open strings, when missing, are added instead.</summary>
    public void SelectChord(IMidiChord chord)
    {
        var index = IndexOf(chord);
        if (index >= 0)
        {
            persistance.currentChordIndex = index;
            Save();
            OnSelectedChodChanged?.Invoke(this, chord);
            OnCurrentChodeDidChange?.Invoke(this, chord);
            return;
        }

        if (chord.IsEqual(MidiChord.EmptyChord()))
        {
            AddChord(MidiChord.EmptyChord());
        }
    }

    /// <summary>Appends a chord, duplicates allowed; a full list ignores it.</summary>
    public void AddChord(IMidiChord chord)
    {
        if (persistance._playableChords.Count >= maxChordListSize)
        {
            return;
        }

        persistance._playableChords.Add(chord);
        persistance._version++;
        Save();
        OnSelectedChodsListChanged?.Invoke(this);
    }

    /// <summary>
    /// Removes every chord equal to the given one. Every request is reported; a request that would leave
    /// no chord, or comes to a list of one, is refused.
    /// </summary>
    public bool RemoveChord(IMidiChord chord)
    {
        EventManager.SendEvent(EventTypeApp.RemovedChord.StringValue(), string.Empty);
        var chords = persistance._playableChords;
        if (chords.Count < 2)
        {
            return false;
        }

        var matches = 0;
        var currentRemoved = false;
        for (var i = 0; i < chords.Count; i++)
        {
            if (chords[i].IsEqual(chord))
            {
                matches++;
                currentRemoved |= i == persistance.currentChordIndex;
            }
        }

        // A list made only of this chord, held twice or more, keeps it: a list never goes empty.
        if (chords.Count - matches < minimumChords)
        {
            return false;
        }

        var current = GetCurrentMidiChord();
        chords.RemoveAll(c => c.IsEqual(chord));
        persistance._version++;
        persistance.currentChordIndex = currentRemoved ? 0 : chords.IndexOf(current);
        Save();
        OnSelectedChodsListChanged?.Invoke(this);
        if (currentRemoved)
        {
            var now = GetCurrentMidiChord();
            OnSelectedChodChanged?.Invoke(this, now);
            OnCurrentChodeDidChange?.Invoke(this, now);
        }

        return true;
    }

    private int IndexOf(IMidiChord chord)
    {
        var chords = persistance._playableChords;
        for (var i = 0; i < chords.Count; i++)
        {
            if (chords[i].IsEqual(chord))
            {
                return i;
            }
        }

        return -1;
    }

    // Repairs what older or damaged files may hold.
    private void SafeChecking()
    {
        var chords = persistance._playableChords;
        for (var i = 0; i < chords.Count; i++)
        {
            if (chords[i].GetMidiNumbers().AsSpan().SequenceEqual(ChordMap.wrongOldEmpltyChordMidiNumbers))
            {
                chords[i] = MidiChord.EmptyChord();
            }
        }

        DropUnknownChords();
        if (persistance.currentChordIndex < 0 || persistance.currentChordIndex >= chords.Count)
        {
            persistance.currentChordIndex = 0;
            Save();
        }
    }

    // A chord the dictionary lacks can be neither named nor shown; it leaves the list, and the file.
    private void DropUnknownChords()
    {
        var chords = persistance._playableChords;
        var current = persistance.currentChordIndex;
        var dropped = false;
        for (var i = chords.Count - 1; i >= 0; i--)
        {
            if (ChordMap.Map.ContainsKey(ChordMap.GenerateMidiNumbersArrayHash(chords[i].GetMidiNumbers())))
            {
                continue;
            }

            Log.Warning($"Dropping the stored chord {string.Join(' ', chords[i].GetMidiNumbers())}: it is not in the chord dictionary.");
            chords.RemoveAt(i);
            current = i == current ? 0 : i < current ? current - 1 : current;
            dropped = true;
        }

        if (!dropped)
        {
            return;
        }

        if (chords.Count == 0)
        {
            chords.AddRange(DefaultChords());
            current = 0;
        }

        persistance.currentChordIndex = current;
        persistance._version++;
        Save();
    }

    private void Save() => persistance.Save();
}
