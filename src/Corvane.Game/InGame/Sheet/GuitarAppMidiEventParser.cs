using System.Globalization;
using System.Text.Json;

namespace InGame;

/// <summary>
/// Turns a song sheet into the actions the player must play and the chords they are played under.
/// Notes that share one exact time form a group: in the chord track a chord, in the action track a strum
/// (when it holds a strum marker) or a set of picks. Each action group belongs to the chord in force at its time.
/// A sheet that cannot be played is refused with an <see cref="InvalidSongSheetException"/>.
/// </summary>
public static partial class GuitarAppMidiEventParser
{
    public const int nbStrings = 6;
    public const int notesTrackIndex = 0;
    public const int chordsTrackIndex = 1;
    public const int strumDownMidiNumber = 0;
    public const int strumUpMidiNumber = 1;
    public const int muteMidiNumber = 0;

    private static readonly JsonSerializerOptions JsonOptions = new() { AllowTrailingCommas = true };

    /// <exception cref="InvalidSongSheetException">The text is not a playable sheet.</exception>
    public static ParsingResult ParseMidiFile(string sheet)
    {
        var file = Read(sheet);
        var actionNotes = file.tracks![notesTrackIndex].notes ?? [];
        var chordNotes = file.tracks[chordsTrackIndex].notes ?? [];
        if (chordNotes.Count == 0)
        {
            throw new InvalidSongSheetException("The song sheet has no chords.");
        }

        var actions = new List<IUserAction>();
        var chords = new List<MidiChordEvent>();
        var a = 0;
        var c = 0;
        while (c < chordNotes.Count)
        {
            var chordGroup = TakeGroup(chordNotes, ref c);
            var chord = ChordEventFromList(chordGroup);
            CheckInDictionary(chord);
            var bound = c < chordNotes.Count ? chordNotes[c].time : float.PositiveInfinity;
            while (a < actionNotes.Count && actionNotes[a].time < bound)
            {
                AddActions(TakeGroup(actionNotes, ref a), chord, actions);
            }

            chords.Add(chord);
        }

        return new ParsingResult([.. actions], [.. chords]);
    }

    /// <summary>One chord group: the chord of its notes at the time of its first note.</summary>
    public static MidiChordEvent ChordEventFromList(List<MidiNote> notes) => new(ChordFromList(notes), notes[0].time);

    /// <summary>Six MIDI numbers, one per string named by each note's velocity (string number / 127); unset strings are 0.</summary>
    public static MidiChord ChordFromList(IEnumerable<MidiNote> notes)
    {
        var numbers = new int[nbStrings];
        foreach (var note in notes)
        {
            var stringNumber = (int)Math.Round(note.velocity * 127, MidpointRounding.ToEven);
            if (stringNumber is < 1 or > nbStrings)
            {
                throw new InvalidSongSheetException(string.Create(
                    CultureInfo.InvariantCulture, $"The chord note at {note.time} s names string {stringNumber}; strings are 1 to 6."));
            }

            numbers[stringNumber - 1] = note.midi;
        }

        return new MidiChord(numbers);
    }

    /// <summary>The first string (0 to 5) that sounds <paramref name="midiNumber"/> in the chord, or -1.</summary>
    public static int StringIndexFromChord(int midiNumber, MidiChord chord) => Array.IndexOf(chord.MidiNumbers, midiNumber);

    public static MusicNoteMidiEvent MusicMidiEventFrom(MidiNote midiNote, MidiChordEvent chord) =>
        new(midiNote, notesTrackIndex, StringIndexFromChord(midiNote.midi, chord.MidiChord));

    private static MidiFile Read(string sheet)
    {
        MidiFile? file;
        try
        {
            file = JsonSerializer.Deserialize<MidiFile>(sheet, JsonOptions);
        }
        catch (JsonException e)
        {
            throw new InvalidSongSheetException("The song sheet is not readable: " + e.Message, e);
        }

        if (file?.tracks is not { Count: >= 2 })
        {
            throw new InvalidSongSheetException("The song sheet needs an action track and a chord track.");
        }

        // A null in the sheet reads as no record at all; the parse below needs every track and note it walks.
        for (var track = notesTrackIndex; track <= chordsTrackIndex; track++)
        {
            if (file.tracks[track] is not { } read)
            {
                throw new InvalidSongSheetException($"Track {track} of the song sheet is null.");
            }

            if (read.notes is { } notes && notes.Exists(n => n is null))
            {
                throw new InvalidSongSheetException($"Track {track} of the song sheet has a null note.");
            }
        }

        return file;
    }

    private static List<MidiNote> TakeGroup(List<MidiNote> notes, ref int index)
    {
        var time = notes[index].time;
        var group = new List<MidiNote>();
        while (index < notes.Count && notes[index].time == time)
        {
            group.Add(notes[index]);
            index++;
        }

        return group;
    }

    private static void AddActions(List<MidiNote> group, MidiChordEvent chord, List<IUserAction> actions)
    {
        if (group.Exists(n => n.midi == strumDownMidiNumber))
        {
            actions.Add(Strum(group, chord, strumDownMidiNumber, StrumUserAction.Orientation.Down));
        }
        else if (group.Exists(n => n.midi == strumUpMidiNumber))
        {
            actions.Add(Strum(group, chord, strumUpMidiNumber, StrumUserAction.Orientation.Up));
        }
        else
        {
            foreach (var note in group)
            {
                actions.Add(new StrockUserAction(MusicMidiEventFrom(note, chord)));
            }
        }
    }

    private static StrumUserAction Strum(List<MidiNote> group, MidiChordEvent chord, int marker, StrumUserAction.Orientation orientation)
    {
        var notes = group.Where(n => n.midi != marker).Select(n => MusicMidiEventFrom(n, chord));

        // OrderBy is stable: notes on the same string keep their order in the group.
        var ordered = orientation == StrumUserAction.Orientation.Down
            ? notes.OrderBy(n => n.StringIndex).ToArray()
            : notes.OrderByDescending(n => n.StringIndex).ToArray();
        if (ordered.Length == 0)
        {
            throw new InvalidSongSheetException(string.Create(
                CultureInfo.InvariantCulture, $"The strum at {group[0].time} s has no string to play."));
        }

        return new StrumUserAction(ordered, orientation);
    }

    private static void CheckInDictionary(MidiChordEvent chord)
    {
        if (!ChordMap.Map.ContainsKey(chord.MidiChord.GetHashCode()))
        {
            throw new InvalidSongSheetException(string.Create(
                CultureInfo.InvariantCulture, $"The chord {chord.MidiChord} at {chord.time} s is not in the chord dictionary."));
        }
    }

    /// <summary>The parsed sheet: actions in sheet order, chord changes in chord-track order.</summary>
    public readonly struct ParsingResult(IUserAction[] userActions, MidiChordEvent[] midiChordEvents)
    {
        public readonly IUserAction[] UserActions = userActions;

        public readonly MidiChordEvent[] MidiChordEvents = midiChordEvents;
    }
}
