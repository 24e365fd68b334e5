/// <summary>Conversions between a chord's sounding and named forms, through the chord dictionary.</summary>
public static class Extension
{
    /// <summary>True for the open strings, judged by the hash the chord was made with.</summary>
    public static bool IsEmptyChord(this IMidiChord chord) => chord.GetHashCode() == ChordMap.emptyChordMidiNumbersHash;

    /// <exception cref="KeyNotFoundException">The chord is not in the table.</exception>
    public static Chord ToChord(this MidiChord chord) => ChordMap.ChordFromMidi(chord);

    /// <exception cref="KeyNotFoundException">The chord is not in the table.</exception>
    public static IChord ToChord(this IMidiChord chord) => ChordMap.ChordFromMidi(chord);

    /// <exception cref="KeyNotFoundException">The chord is not in the table.</exception>
    public static MidiChord ToMidiChord(this Chord chord) => ChordMap.ChordToMidi(chord);

    /// <exception cref="KeyNotFoundException">The chord is not in the table.</exception>
    public static IMidiChord ToMidiChord(this IChord chord) => ChordMap.ChordToMidi(chord);

    /// <summary>True for a single note of the table.</summary>
    /// <exception cref="KeyNotFoundException">The chord is not in the table.</exception>
    public static bool IsSolo(this MidiChord chord) => chord.ToChord().IsSolo;

    /// <inheritdoc cref="IsSolo(MidiChord)"/>
    public static bool IsSolo(this IMidiChord chord) => chord.ToChord().GetIsSolo();
}
