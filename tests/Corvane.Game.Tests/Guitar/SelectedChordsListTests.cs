/*
 * Checks the player's chord list: its defaults, selecting, adding and removing chords, the events
 * it raises and the file it keeps. Make fetches the list of the current app and notes its events
 * in _seen as short texts. Reloaded relaunches the app, so that the list is read back from disk,
 * which shows what was really saved. Write stores a prepared file and has to run before Make,
 * since the file is read when the list is created.
 */
using System.Formats.Nrbf;
using Brolt.Guitar.ChordList;
using Corvane.Kits.Storage;

namespace Corvane.Game.Tests.Guitar;

[Collection(AppState.Collection)]
public sealed class SelectedChordsListTests : IDisposable
{
    private static readonly MidiChord Empty = MidiChord.EmptyChord();
    /// <summary>
    /// These are separate objects from the ones in the list, so the comparisons in the tests rely
    /// on chords being equal by value.
    /// </summary>
    private static readonly MidiChord C = new([0, 48, 52, 55, 60, 64]);
    private static readonly MidiChord Am = new([0, 45, 52, 57, 60, 64]);
    private static readonly MidiChord F = new([41, 48, 53, 57, 60, 65]);
    private static readonly MidiChord G = new([43, 47, 50, 55, 62, 67]);
    /// <summary>
    /// Not in the default list, so it serves as the chord that is missing.
    /// </summary>
    private static readonly MidiChord D = new([0, 0, 50, 57, 62, 66]);

    private readonly AppState _app = new();
    private readonly RecordingEvents _events = new();
    private readonly List<string> _seen = [];

    public void Dispose() => _app.Dispose();

    private string FilePath => _app.PathOf("/SelectedChords.dat");

    [Fact]
    public void The_first_start_saves_the_default_list_with_the_open_strings_current()
    {
        var list = Make();

        Assert.Equal([Empty, C, Am, F, G], Chords(list));
        Assert.Equal(0, list.GetCurrentMidiChordIndex());
        // Nothing was changed or saved by the test, so the file read here must have been written
        // when the list was first created.
        Assert.Equal(Chords(list), Chords(Reloaded()));
        Assert.True(list.GetIsMuteRepresentationEnabled());
    }

    [Fact]
    public void The_file_holds_the_list_record_its_chords_and_the_current_index()
    {
        Make().SelectChord(F);

        // Read with the general decoder and not the game's own loader, so a change of type or
        // field names that would lose players' files is caught here.
        using var stream = File.OpenRead(FilePath);
        var root = Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(stream));
        Assert.Equal("SelectedChordsListPersistance", root.TypeName.FullName);
        Assert.Equal(["_playableChords", "currentChordIndex"], root.MemberNames);
        Assert.Equal(3, root.GetInt32("currentChordIndex"));
        var list = root.GetClassRecord("_playableChords")!;
        Assert.Equal(["_items", "_size", "_version"], list.MemberNames);
        Assert.Equal(5, list.GetInt32("_size"));
        var items = NrbfRead.Elements(list.GetArrayRecord("_items"));
        Assert.True(items.Length >= 5);
        // The items are a list's backing array, which can be longer than its count, for example 8
        // slots for 5 chords; the spare ones have to be null.
        Assert.All(items.Skip(5), Assert.Null);
        Assert.Equal(F.MidiNumbers, NrbfRead.PrimitiveArray<int>(((ClassRecord)items[3]!).GetArrayRecord("MidiNumbers")));
    }

    [Fact]
    public void Selecting_raises_both_events_and_the_open_strings_are_added_when_missing()
    {
        var list = Make();
        list.SelectChord(F);
        // D is not in the list, so this raises no event and leaves index 3, F, as the current
        // chord.
        list.SelectChord(D);
        Assert.Equal(["selected 41", "current 41"], _seen);
        Assert.Equal(3, Reloaded().GetCurrentMidiChordIndex());

        list.RemoveChord(Empty);
        _seen.Clear();
        // The open strings were just removed. This first call only puts them back, raising the
        // list event while F stays current; the second call selects them.
        list.SelectChord(Empty);
        Assert.Equal(["list"], _seen);
        Assert.Equal(F, list.GetCurrentMidiChord());
        list.SelectChord(Empty);
        Assert.Equal(Empty, list.GetCurrentMidiChord());
    }

    [Fact]
    public void A_full_list_ignores_one_more_chord_and_duplicates_are_kept()
    {
        var list = Make();
        // The repeated C is accepted as the sixth entry, and the list then takes no more, so
        // adding D changes nothing and raises nothing.
        list.AddChord(C);
        _seen.Clear();
        list.AddChord(D);

        Assert.Equal([Empty, C, Am, F, G, C], Chords(list));
        Assert.Empty(_seen);
    }

    [Fact]
    public void Removing_the_current_chord_makes_the_first_current_and_tells_after_the_list_change()
    {
        var list = Make();
        list.SelectChord(F);
        _seen.Clear();

        Assert.True(list.RemoveChord(F));

        Assert.Equal([Empty, C, Am, G], Chords(list));
        Assert.Equal(0, list.GetCurrentMidiChordIndex());
        // The order matters to listeners: the list has already changed when the new current chord
        // is announced. 40 is the lowest open string, from the chord now at index 0.
        Assert.Equal(["list", "selected 40", "current 40"], _seen);
        Assert.Equal(1, _events.Count("chord_removed"));
    }

    [Fact]
    public void Removing_another_chord_keeps_the_current_one_where_it_moved()
    {
        var list = Make();
        list.SelectChord(G);
        _seen.Clear();

        list.RemoveChord(C);

        // G moves from index 4 to 3 when C, at index 1, goes. The chord itself is unchanged, so no
        // selection event is raised.
        Assert.Equal(3, list.GetCurrentMidiChordIndex());
        Assert.Equal(G, list.GetCurrentMidiChord());
        Assert.Equal(["list"], _seen);
    }

    [Fact]
    public void A_removal_that_would_empty_the_list_is_refused_and_still_reported()
    {
        var list = Make();
        foreach (var chord in new[] { C, Am, F, G })
        {
            list.RemoveChord(chord);
        }

        // The open strings are the only chord left, so the call returns false and the list stays
        // as it is.
        Assert.False(list.RemoveChord(Empty));
        Assert.Equal([Empty], Chords(list));

        // The same chord twice is no reason to leave nothing.
        list.AddChord(Empty);
        Assert.False(list.RemoveChord(Empty));
        Assert.Equal([Empty, Empty], Chords(list));
        // Four removals that succeeded and two that were refused: the event is sent for each
        // attempt.
        Assert.Equal(6, _events.Count("chord_removed"));
    }

    [Fact]
    public void A_stored_old_open_strings_chord_becomes_the_open_strings_and_a_chord_the_dictionary_lacks_is_dropped_from_the_file()
    {
        var oldEmpty = new MidiChord(ChordMap.wrongOldEmpltyChordMidiNumbers);
        var unknown = new MidiChord([1, 2, 3, 4, 5, 6]);
        // The current index 3 is G. Dropping the unknown chord moves G to index 2, so the index
        // has to follow the chord and not keep its number.
        Write([C, oldEmpty, unknown, G], current: 3);

        var list = Make();

        Assert.Equal([C, Empty, G], Chords(list));
        Assert.Equal(G, list.GetCurrentMidiChord());
        // The cleaned list must also have been written back, or the dropped chord would return at
        // the next start.
        Assert.Equal([C, Empty, G], Chords(Reloaded()));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-2)]
    public void A_stored_index_outside_the_list_becomes_0_and_is_saved(int stored)
    {
        // The list has two chords, so 5 lies past its end and -2 before its start.
        Write([C, Am], stored);

        // Called only for its effect: creating the list corrects the index and saves it, and the
        // reload below sees the result.
        Make();

        Assert.Equal(0, Reloaded().GetCurrentMidiChordIndex());
    }

    [Fact]
    public void A_damaged_file_gives_the_default_list()
    {
        File.WriteAllBytes(FilePath, [0, 1, 2, 3, 4, 5]);

        Assert.Equal([Empty, C, Am, F, G], Chords(Make()));
    }

    [Fact]
    public void A_new_app_of_the_process_makes_its_own_list()
    {
        var first = Make();
        // The second app state becomes the current one, so asking for the default list again must
        // not hand back the list held for the first.
        using var other = new AppState();

        Assert.NotSame(first, SelectedChordsList.DefaultList(6));
    }

    private SelectedChordsList Make()
    {
        var list = SelectedChordsList.DefaultList(6);
        list.EventManager = _events;
        // Attached after the list has been created, so whatever happens during loading does not
        // appear in _seen. The first MIDI number is enough to tell the chords apart.
        list.OnSelectedChodsListChanged += _ => _seen.Add("list");
        list.OnSelectedChodChanged += (_, chord) => _seen.Add($"selected {chord.GetMidiNumbers()[0]}");
        list.OnCurrentChodeDidChange += (_, chord) => _seen.Add($"current {chord.GetMidiNumbers()[0]}");
        return list;
    }

    // A later run of the game reading the same file.
    private SelectedChordsList Reloaded()
    {
        // Without the relaunch the list already in memory could be returned, and the test would
        // say nothing about the file. The handlers of Make are not attached here.
        _app.Relaunch("1.0.0");
        var list = SelectedChordsList.DefaultList(6);
        list.EventManager = _events;
        return list;
    }

    private static List<IMidiChord> Chords(SelectedChordsList list) => [.. list.GetPlayableChords()];

    private void Write(MidiChord[] chords, int current)
    {
        // Goes through the game's own save without any checks on the values, which lets the tests
        // store an index outside the list or an unknown chord.
        var persisted = new SelectedChordsListPersistance { currentChordIndex = current };
        persisted._playableChords.AddRange(chords.Cast<IMidiChord>());
        persisted.Save();
    }
}
