/// <summary>
/// The sounding form of a chord: six MIDI notes, low E string first (0 = not played), with the
/// chord hash worked out once from them. Its hash code is that chord hash.
/// </summary>
public readonly struct MidiChord : IMidiChord, IEquatable<MidiChord>
{
    private readonly int _hashCode;

    public readonly int[] MidiNumbers;

    public MidiChord(int[] midiNumbers)
    {
        ArgumentNullException.ThrowIfNull(midiNumbers);
        MidiNumbers = midiNumbers;
        _hashCode = ChordMap.GenerateMidiNumbersArrayHash(midiNumbers);
    }

    /// <summary>The six open strings, the chord that stands for no chord.</summary>
    public static MidiChord EmptyChord() => new(ChordMap.emptyChordMidiNumbers);

    /// <summary>Six -1: equal to no chord a song, the player or the table can make.</summary>
    public static MidiChord DefaultInvalideChord() => new([-1, -1, -1, -1, -1, -1]);

    public int[] GetMidiNumbers() => MidiNumbers;

    public bool IsEqual(IMidiChord other)
    {
        var theirs = other.GetMidiNumbers();
        for (var i = 0; i < 6; i++)
        {
            if (MidiNumbers[i] != theirs[i])
            {
                return false;
            }
        }

        return true;
    }

    public bool Equals(MidiChord other) => IsEqual(other);

    public override bool Equals(object? obj) => obj is IMidiChord other && IsEqual(other);

    public override int GetHashCode() => _hashCode;

    public override string ToString() => string.Join(' ', MidiNumbers);

    public static bool operator ==(MidiChord left, MidiChord right) => left.IsEqual(right);

    public static bool operator !=(MidiChord left, MidiChord right) => !left.IsEqual(right);
}
