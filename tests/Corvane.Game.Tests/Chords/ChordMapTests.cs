/*
 * Checks the lookup map built from the chord table, and the conversions between MidiChord and
 * Chord that go through it. The map is keyed by the hash of a chord's numbers, so rows with equal
 * numbers collapse into one entry. The tests cover how the map is built, what its entries share
 * with the table, and what lookups do for known and unknown chords.
 */
namespace Corvane.Game.Tests.Chords;

public class ChordMapTests
{
    [Fact]
    public void Dictionary_holds_one_entry_per_distinct_chord_in_table_order()
    {
        var entries = ChordMap.Map.Values.ToList();

        Assert.Equal(2137, entries.Count);
        Assert.Equal("0 48 52 55 60 64", string.Join(' ', entries[0].MidiChord.MidiNumbers));
        Assert.Equal("NONE ", entries[^1].Chord.Name);

        var listed = entries.Where(e => !e.Chord.IsSolo && !e.Chord.IsEmptyChord()).Select(e => e.MidiChord.MidiNumbers).ToList();
        // Rows 1022 and 1729 repeat the numbers of earlier rows and get no entry. That leaves 2016
        // of the 2018 chord rows, and with 120 single notes and the open strings makes 2137
        // entries.
        var expected = ChordMap.NameMap.Take(2018).Where(row => row.chordId is not 1022 and not 1729).Select(row => row.MidiNumbers);
        Assert.Equal(expected, listed);
    }

    [Fact]
    public void Entries_share_the_table_rows_arrays_and_texts()
    {
        var row = ChordMap.NameMap[5];
        var entry = ChordMap.Map[ChordMap.GenerateMidiNumbersArrayHash(row.MidiNumbers)];

        Assert.Same(row.MidiNumbers, entry.MidiChord.MidiNumbers);
        Assert.Same(row.Fingers, entry.Chord.Fingers);
        Assert.Same(row.key, entry.Chord.Key);
        Assert.Equal(entry.MidiChord.GetHashCode(), entry.Chord.Hash);
    }

    [Fact]
    public void Building_logs_each_repeated_chord_and_keeps_the_first()
    {
        var lines = new List<string>();

        var map = ChordMap.BuildMap(ChordMap.NameMap, lines.Add);

        Assert.Equal(
            ["****** ------  old : F♯ 7 new: F♯ 7", "****** ------  old : B♭ 5 new: B♭ 5"],
            lines);
        // Row 1022 has the same numbers as row 1018 but comes later, so looking up its numbers
        // must give the fingers of 1018.
        Assert.Same(ChordMap.NameMap[1018].Fingers, map[ChordMap.GenerateMidiNumbersArrayHash(ChordMap.NameMap[1022].MidiNumbers)].Chord.Fingers);
    }

    [Fact]
    public void Open_strings_name_the_NONE_chord()
    {
        var none = MidiChord.EmptyChord().ToChord();

        Assert.Equal(("NONE", "", "NONE "), (none.Key, none.Suffix, none.Name));
        Assert.All(none.Fingers, finger => Assert.Equal(0, finger));
        Assert.False(none.IsSolo);
        Assert.True(none.IsEmptyChord());
    }

    [Theory]
    [InlineData(true, 40, 0, 0, 0, 0, 0)]
    [InlineData(true, 0, 0, 0, 0, 0, 83)]
    [InlineData(false, 40, 45, 50, 55, 59, 64)]
    [InlineData(false, 0, 48, 52, 55, 60, 64)]
    public void Single_notes_are_solo_and_chords_are_not(bool solo, params int[] numbers)
    {
        var chord = new MidiChord(numbers);

        Assert.Equal(solo, chord.IsSolo());
        Assert.Equal(solo, ((IMidiChord)chord).IsSolo());
    }

    [Theory]
    [InlineData(-1, -1, -1, -1, -1, -1)]
    [InlineData(40, 45, 50, 55, 59, 67)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void Chords_outside_the_table_fail_every_lookup(params int[] numbers)
    {
        var chord = new MidiChord(numbers);
        // Counted before the failing lookups, to show that none of them adds an entry.
        var count = ChordMap.Map.Count;

        Assert.Throws<KeyNotFoundException>(() => chord.ToChord());
        Assert.Throws<KeyNotFoundException>(() => ((IMidiChord)chord).ToChord());
        Assert.Throws<KeyNotFoundException>(() => chord.IsSolo());
        Assert.Throws<KeyNotFoundException>(() => new Chord(chord.GetHashCode(), "", false, [], "", "").ToMidiChord());
        Assert.Equal(count, ChordMap.Map.Count);
    }

    [Fact]
    public void Lookup_uses_the_chords_numbers_not_the_hash_it_was_made_with()
    {
        int[] numbers = [0, 48, 52, 55, 60, 64];
        var chord = new MidiChord(numbers);
        int[] aMinor = [0, 45, 52, 57, 60, 64];
        // The chord keeps the caller's array, so overwriting it changes the chord from C to A
        // minor. A hash remembered from construction would still find C.
        aMinor.CopyTo(numbers, 0);

        Assert.Equal("A m", chord.ToChord().Name);
        Assert.Equal("A m", ChordMap.ChordFromMidi((IMidiChord)chord).GetName());
    }

    [Fact]
    public void Every_chord_of_the_table_comes_back_from_its_name_and_names_alike_compare_equal()
    {
        Assert.All(ChordMap.Map.Values, entry =>
        {
            var named = entry.MidiChord.ToChord();
            Assert.True(named.ToMidiChord().IsEqual(entry.MidiChord));
            Assert.True(((IChord)named).ToMidiChord().IsEqual(entry.MidiChord));
            // Builds the second chord on a copied array, so the names compare equal without
            // sharing the chord's number array.
            Assert.Equal(named, new MidiChord([.. entry.MidiChord.MidiNumbers]).ToChord());
        });
    }
}
