using System.Globalization;
using Corvane.Engine.Core;

/// <summary>
/// The built-in chord dictionary: the table of 2,139 chords, single notes and the open strings,
/// and the entries keyed by chord hash, made from the table on first use and never changed.
/// </summary>
public static class ChordMap
{
    private const uint HashSeed = 5381;
    private const uint HashMix = 1566083941;

    private static OrderedDictionary<int, ChordContainer>? _internalMap;

    /// <summary>An earlier empty chord, with 67 on the top string; lists stored before the fix may hold it.</summary>
    public static readonly int[] wrongOldEmpltyChordMidiNumbers = [40, 45, 50, 55, 59, 67];

    /// <summary>The six open strings: the empty chord, and the numbers of the table's "NONE" row.</summary>
    public static readonly int[] emptyChordMidiNumbers = [40, 45, 50, 55, 59, 64];

    public static readonly int emptyChordMidiNumbersHash = GenerateMidiNumbersArrayHash(emptyChordMidiNumbers);

    /// <summary>The table, row i having chordId i: chords by key and suffix, then single notes, then "NONE".</summary>
    public static readonly ChordNameCorrespondance[] NameMap = ChordTableReader.ReadBuiltIn(emptyChordMidiNumbers);

    /// <summary>The entries by chord hash, in table order; a row whose numbers an earlier row has is left out.</summary>
    public static IReadOnlyDictionary<int, ChordContainer> Map => _internalMap ??= BuildMap(NameMap, Log.Debug);

    /// <summary>The named chord for these numbers; the hash is worked out again from them.</summary>
    /// <exception cref="KeyNotFoundException">The numbers are no chord of the table.</exception>
    public static Chord ChordFromMidi(MidiChord midiChord) => Map[GenerateMidiNumbersArrayHash(midiChord.MidiNumbers)].Chord;

    /// <inheritdoc cref="ChordFromMidi(MidiChord)"/>
    public static IChord ChordFromMidi(IMidiChord midiChord) => Map[GenerateMidiNumbersArrayHash(midiChord.GetMidiNumbers())].Chord;

    /// <summary>The numbers of a named chord, found by its hash.</summary>
    /// <exception cref="KeyNotFoundException">The hash is no chord of the table.</exception>
    public static MidiChord ChordToMidi(Chord chord) => Map[chord.Hash].MidiChord;

    /// <inheritdoc cref="ChordToMidi(Chord)"/>
    public static IMidiChord ChordToMidi(IChord chord) => Map[chord.GetHash()].MidiChord;

    /// <summary>
    /// The chord hash: the numbers written one after the other with at least three digits
    /// ("-001" for -1), hashed two characters at a time into two accumulators.
    /// Stored chord lists and song sheets key chords by it, so it never changes.
    /// </summary>
    public static int GenerateMidiNumbersArrayHash(int[] midiNumbers)
    {
        ArgumentNullException.ThrowIfNull(midiNumbers);
        const int MaxCharsPerNumber = 11;
        var capacity = midiNumbers.Length * MaxCharsPerNumber;
        Span<char> text = capacity <= 256 ? stackalloc char[capacity] : new char[capacity];
        var length = 0;
        foreach (var number in midiNumbers)
        {
            number.TryFormat(text[length..], out var written, "000", CultureInfo.InvariantCulture);
            length += written;
        }

        return Hash(text[..length]);
    }

    internal static OrderedDictionary<int, ChordContainer> BuildMap(ChordNameCorrespondance[] table, Action<string> log)
    {
        var map = new OrderedDictionary<int, ChordContainer>(table.Length);
        foreach (var row in table)
        {
            var hash = GenerateMidiNumbersArrayHash(row.MidiNumbers);
            var midiChord = new MidiChord(row.MidiNumbers);
            var name = row.Name;
            if (map.TryGetValue(hash, out var existing))
            {
                log("****** ------  old : " + existing.Chord.Name + " new: " + name);
                continue;
            }

            map.Add(hash, new ChordContainer(midiChord, new Chord(hash, name, row.IsSolo, row.Fingers, row.key, row.suffix)));
        }

        return map;
    }

    private static int Hash(ReadOnlySpan<char> text)
    {
        unchecked
        {
            uint h1 = HashSeed;
            uint h2 = HashSeed;
            for (var i = 0; i < text.Length && text[i] != 0; i += 2)
            {
                h1 = ((h1 << 5) + h1) ^ text[i];
                if (i + 1 >= text.Length || text[i + 1] == 0)
                {
                    break;
                }

                h2 = ((h2 << 5) + h2) ^ text[i + 1];
            }

            return (int)(h1 + (h2 * HashMix));
        }
    }
}
