using System.Formats.Nrbf;
using System.Runtime.Serialization;
using Corvane.Kits.Storage;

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

    /// <summary>The chord as stored in local files: its class record with the one member "MidiNumbers".</summary>
    public NrbfClass ToNrbf() =>
        new NrbfClass(nameof(MidiChord), NrbfNames.LibraryOf(typeof(MidiChord)), isValueType: true)
            .Object(nameof(MidiNumbers), NrbfArray.Int32s(MidiNumbers));

    /// <summary>A stored chord; the hash is worked out again from its numbers.</summary>
    /// <exception cref="SerializationException">The record is not a chord of six numbers.</exception>
    public static MidiChord FromNrbf(SerializationRecord? record)
    {
        var numbers = NrbfRead.PrimitiveArray<int>(NrbfRead.Class(record, nameof(MidiChord)).GetArrayRecord(nameof(MidiNumbers)));
        return numbers.Length == 6 ? new MidiChord(numbers) : throw new SerializationException($"A chord has six numbers, not {numbers.Length}.");
    }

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
