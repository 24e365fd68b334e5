/*
 * Checks the packaged chord table row by row against the counts, keys, suffixes and open strings
 * in ChordTableFacts. The order of the rows matters because a row's id is also its index: 2018
 * chords come first, then 120 single notes, then the open strings. In MidiNumbers a 0 means a
 * silent string, and Frets turns the numbers into fret positions for the diagram checks. The
 * remaining tests compare voicings between keys, look for repeated rows and check named samples.
 */
using static Corvane.Game.Tests.Chords.ChordTableFacts;

namespace Corvane.Game.Tests.Chords;

/// <summary>Holds every row of the packaged chord table to its counts, its chord tones and the diagram conventions.</summary>
public class ChordTableTests
{
    private static readonly ChordNameCorrespondance[] Table = ChordMap.NameMap;

    private static IEnumerable<ChordNameCorrespondance> ChordRows => Table.Take(ChordTableFacts.ChordRows);

    [Fact]
    public void Table_has_chords_then_single_notes_then_the_open_strings()
    {
        Assert.Equal(Rows, Table.Length);
        // Id equals index, which the tests below rely on when they use a chordId to index the
        // table.
        Assert.All(Table, (row, i) => Assert.Equal(i, row.chordId));
        Assert.All(ChordRows, row => Assert.False(row.IsSolo));
        Assert.All(Table.Skip(ChordTableFacts.ChordRows).Take(SingleNoteRows), row => Assert.True(row.IsSolo));

        var none = Table[^1];
        Assert.Equal(("NONE", "", false), (none.key, none.suffix, none.IsSolo));
        Assert.Same(ChordMap.emptyChordMidiNumbers, none.MidiNumbers);
        Assert.All(none.Fingers, finger => Assert.Equal(0, finger));
    }

    [Fact]
    public void Chords_run_key_by_key_and_suffix_by_suffix_with_their_voicing_counts()
    {
        // Runs on across all three loops, so one missing or extra voicing shifts every later row
        // and fails the test.
        var id = 0;
        for (var key = 0; key < Keys.Length; key++)
        {
            Assert.Equal(FirstIdOfKey[key], id);
            foreach (var suffix in Suffixes)
            {
                for (var j = 0; j < suffix.VoicingsPerKey[key]; j++, id++)
                {
                    Assert.True(
                        (Table[id].key, Table[id].suffix) == (Keys[key], suffix.Name),
                        $"row {id} is {Table[id].Name}, expected {Keys[key]} {suffix.Name}");
                }
            }
        }

        Assert.Equal(ChordTableFacts.ChordRows, id);
    }

    [Fact]
    public void Every_chord_has_its_root_in_the_bass_and_sounds_only_its_chord_tones()
    {
        var tonesOf = Suffixes.ToDictionary(s => s.Name, s => s.Tones);
        Assert.All(ChordRows, row =>
        {
            var root = Array.IndexOf(Keys, row.key);
            var sounding = row.MidiNumbers.Where(n => n != 0).ToList();
            // A key's index is its distance in semitones above C. For E, index 4, the lowest note
            // 64 gives 64 - 4 = 60, a multiple of 12, so the bass is the root.
            Assert.True((sounding.Min() - root) % 12 == 0, $"{row.chordId} {row.Name}: bass is not the root");
            Assert.All(sounding, note => Assert.Contains((note - root) % 12, tonesOf[row.suffix]));
        });
    }

    [Fact]
    public void Every_voicing_fits_a_chord_diagram()
    {
        // The open strings follow the same diagram rules as chords. Single notes are left out
        // because they sound one string, below the minimum of three.
        Assert.All(ChordRows.Append(Table[^1]), row =>
        {
            var frets = Frets(row);
            var played = frets.Count(f => f >= 0);
            Assert.InRange(played, 3, 6);
            Assert.All(frets, fret => Assert.InRange(fret, -1, 16));
            Assert.All(row.MidiNumbers.Where(n => n != 0), note => Assert.InRange(note, 40, 80));

            var fretted = Enumerable.Range(0, 6).Where(i => frets[i] > 0).ToList();
            for (var i = 0; i < 6; i++)
            {
                // A fretted string needs a finger from 1 to 4; an open or silent string must have
                // 0.
                Assert.True(fretted.Contains(i) ? row.Fingers[i] is >= 1 and <= 4 : row.Fingers[i] == 0, $"{row.chordId} {row.Name}: finger on string {i}");
            }

            foreach (var a in fretted)
            {
                foreach (var b in fretted)
                {
                    Assert.False(row.Fingers[a] == row.Fingers[b] && frets[a] != frets[b], $"{row.chordId} {row.Name}: one finger on two frets");
                    // The loops visit each pair in both orders, so testing one direction is
                    // enough. A higher fret needs a higher finger number, and strings on the same
                    // fret may share a finger, as in a barre.
                    Assert.False(frets[a] < frets[b] && row.Fingers[a] >= row.Fingers[b], $"{row.chordId} {row.Name}: fingers out of fret order");
                }
            }

            if (fretted.Count > 0)
            {
                // Measures the stretch between fretted strings only, since open strings need no
                // finger.
                Assert.InRange(fretted.Max(i => frets[i]) - fretted.Min(i => frets[i]), 0, 4);
            }
        });
    }

    [Fact]
    public void Moved_suffixes_repeat_the_voicings_of_C_on_every_key()
    {
        var first = FirstRowOfEachChord();
        foreach (var suffix in Suffixes.Where(s => s.Moved))
        {
            var c = first[("C", suffix.Name)];
            for (var key = 1; key < Keys.Length; key++)
            {
                var own = first[(Keys[key], suffix.Name)];
                for (var j = 0; j < suffix.VoicingsPerKey[key]; j++)
                {
                    var (from, to) = (Table[c + j], Table[own + j]);
                    var lowest = Frets(from).Where(f => f > 0).Min();
                    // Moves the shape up by the key's semitones, or an octave lower when its
                    // lowest fret would reach 13. For key 11, a lowest fret of 1 moves to 12,
                    // while a lowest fret of 3 would reach 14 and goes to 2 instead.
                    var shift = lowest + key >= 13 ? key - 12 : key;
                    // Silent strings stay 0, because adding the shift would turn them into notes.
                    Assert.Equal(from.MidiNumbers.Select(n => n == 0 ? 0 : n + shift), to.MidiNumbers);
                    Assert.Equal(from.Fingers, to.Fingers);
                }
            }
        }
    }

    [Fact]
    public void Only_the_two_fixed_pairs_share_numbers_and_no_two_voicings_share_a_hash()
    {
        var shared = Table.GroupBy(row => string.Join(' ', row.MidiNumbers))
            .Where(g => g.Count() > 1)
            .Select(g => (g.Key, string.Join(',', g.Select(row => row.chordId))))
            .ToList();
        Assert.Equal([("0 54 61 64 70 73", "1018,1022"), ("0 46 53 58 0 0", "1727,1729")], shared);
        Assert.Equal([0, 1, 3, 1, 4, 1], Table[1018].Fingers);
        Assert.Equal([0, 1, 3, 4, 0, 0], Table[1727].Fingers);

        var distinctNumbers = Table.Select(row => string.Join(' ', row.MidiNumbers)).Distinct().Count();
        var distinctHashes = Table.Select(row => ChordMap.GenerateMidiNumbersArrayHash(row.MidiNumbers)).Distinct().Count();
        Assert.Equal(2137, distinctNumbers);
        // Equal counts mean that different numbers never give the same hash within the table,
        // which the map needs because the hash is its only key.
        Assert.Equal(distinctNumbers, distinctHashes);
    }

    [Fact]
    public void Single_notes_cover_every_string_from_open_to_the_19th_fret()
    {
        for (var s = 1; s <= 6; s++)
        {
            for (var fret = 0; fret < 20; fret++)
            {
                // Each string takes 20 consecutive rows after the chords. String 6 at fret 19 is
                // row 2018 + 100 + 19 = 2137, with note 64 + 19 = 83.
                var row = Table[2018 + (20 * (s - 1)) + fret];
                var note = OpenStrings[s - 1] + fret;
                Assert.Equal(($"String{s}", $"Fret{fret:00}-MIDI{note:000}"), (row.key, row.suffix));
                Assert.Equal(Enumerable.Range(0, 6).Select(i => i == s - 1 ? note : 0), row.MidiNumbers);
                Assert.All(row.Fingers, finger => Assert.Equal(0, finger));
            }
        }
    }

    [Theory]
    [InlineData(0, "C ", "0 48 52 55 60 64")]
    [InlineData(43, "C +", "0 0 60 64 68 72")]
    [InlineData(713, "E +", "0 0 64 68 72 76")]
    [InlineData(884, "F +", "0 0 53 57 61 65")]
    [InlineData(2018, "String1 Fret00-MIDI040", "40 0 0 0 0 0")]
    [InlineData(2137, "String6 Fret19-MIDI083", "0 0 0 0 0 83")]
    public void Rows_the_game_names_hold_their_voicings(int id, string name, string numbers)
    {
        Assert.Equal(name, Table[id].Name);
        Assert.Equal(numbers, string.Join(' ', Table[id].MidiNumbers));
    }

    [Theory]
    [InlineData("C ", 0, 48, 52, 55, 60, 64)]
    [InlineData("A m", 0, 45, 52, 57, 60, 64)]
    [InlineData("F ", 41, 48, 53, 57, 60, 65)]
    [InlineData("G ", 43, 47, 50, 55, 62, 67)]
    public void The_default_chord_list_plays_open_and_barre_shapes_of_the_table(string name, params int[] numbers)
    {
        Assert.Equal(name, new MidiChord(numbers).ToChord().Name);
    }

    /// <summary>
    /// Subtracts each string's open note and gives -1 for a silent string, which keeps it apart
    /// from an open one at 0. With open strings 40 45 50 55 59 64, the numbers 0 48 52 55 60 64
    /// become -1 3 2 0 1 0.
    /// </summary>
    private static int[] Frets(ChordNameCorrespondance row) =>
        [.. row.MidiNumbers.Select((note, i) => note == 0 ? -1 : note - OpenStrings[i])];

    /// <summary>
    /// Groups keep the table's order, so the first row of each has the lowest id, and its other
    /// voicings follow directly after it.
    /// </summary>
    private static Dictionary<(string Key, string Suffix), int> FirstRowOfEachChord() =>
        ChordRows.GroupBy(row => (row.key, row.suffix)).ToDictionary(g => g.Key, g => g.First().chordId);
}
