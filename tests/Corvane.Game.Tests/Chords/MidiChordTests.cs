/*
 * Covers MidiChord as a value: the open-string and invalid chords, equality, and the names of
 * table rows. Equality compares the first six numbers, not the array reference, and the tests hold
 * its behaviour for longer and shorter arrays.
 */
namespace Corvane.Game.Tests.Chords;

public class MidiChordTests
{
    [Fact]
    public void Open_strings_are_the_empty_chord_and_the_old_wrong_one_is_not()
    {
        var open = new MidiChord([40, 45, 50, 55, 59, 64]);
        var wrongOld = new MidiChord(ChordMap.wrongOldEmpltyChordMidiNumbers);

        Assert.True(open.IsEmptyChord());
        Assert.True(open.IsEqual(MidiChord.EmptyChord()));
        Assert.Same(ChordMap.emptyChordMidiNumbers, MidiChord.EmptyChord().MidiNumbers);
        Assert.False(wrongOld.IsEmptyChord());
        Assert.False(wrongOld.IsEqual(MidiChord.EmptyChord()));
    }

    [Fact]
    public void Invalid_chord_matches_no_chord_of_the_table()
    {
        var invalid = MidiChord.DefaultInvalideChord();

        // The same hash that six numbers of -1 give.
        Assert.Equal(-94134786, invalid.GetHashCode());
        Assert.False(invalid.IsEqual(MidiChord.EmptyChord()));
        Assert.DoesNotContain(ChordMap.NameMap, row => invalid.IsEqual(new MidiChord(row.MidiNumbers)));
    }

    [Fact]
    public void Equality_compares_the_six_numbers_whether_or_not_arrays_are_shared()
    {
        int[] numbers = [0, 48, 52, 55, 60, 64];
        var a = new MidiChord(numbers);
        // Shares its array with the first chord, while the next one has equal numbers in an array
        // of its own.
        var same = new MidiChord(numbers);
        var copy = new MidiChord([0, 48, 52, 55, 60, 64]);
        var other = new MidiChord([0, 45, 52, 57, 60, 64]);

        Assert.True(a.IsEqual(same) && a.IsEqual(copy) && a == copy && a.Equals((object)copy));
        Assert.True(a != other);
        Assert.Equal(a.GetHashCode(), copy.GetHashCode());
    }

    [Fact]
    public void Equality_ignores_numbers_past_the_sixth_and_fails_on_fewer_than_six()
    {
        var six = new MidiChord([0, 48, 52, 55, 60, 64]);

        Assert.True(six.IsEqual(new MidiChord([0, 48, 52, 55, 60, 64, 99])));
        // The short array agrees on its three numbers, so the comparison goes on to the missing
        // fourth and throws.
        Assert.Throws<IndexOutOfRangeException>(() => six.IsEqual(new MidiChord([0, 48, 52])));
    }

    [Fact]
    public void A_chord_needs_its_numbers()
    {
        Assert.Throws<ArgumentNullException>(() => new MidiChord(null!));
    }

    [Fact]
    public void Names_join_key_and_suffix_with_one_blank()
    {
        // The blank stays even when the suffix is empty, so code that compares names must expect
        // "C " and not "C".
        Assert.Equal("C ", ChordMap.NameMap[0].Name);
        Assert.Equal("NONE ", ChordMap.NameMap[2138].Name);
        Assert.Equal("String1 Fret00-MIDI040", ChordMap.NameMap[2018].Name);
    }
}
