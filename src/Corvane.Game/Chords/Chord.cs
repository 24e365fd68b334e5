/// <summary>
/// A chord of the table by name: its hash, key and suffix, the finger on each string
/// (0 = none, 1 to 4) and whether it is a single note.
/// </summary>
public readonly struct Chord : IChord, IEquatable<Chord>
{
    public readonly int Hash;

    /// <summary>Key, a blank, suffix; the blank stays when the suffix is empty ("C ").</summary>
    public readonly string Name;

    public readonly bool IsSolo;

    public readonly int[] Fingers;

    public readonly string Key;

    public readonly string Suffix;

    public Chord(int hash, string name, bool isSolo, int[] fingers, string key, string suffix)
    {
        Hash = hash;
        Name = name;
        IsSolo = isSolo;
        Fingers = fingers;
        Key = key;
        Suffix = suffix;
    }

    public int GetHash() => Hash;

    public string GetName() => Name;

    public bool GetIsSolo() => IsSolo;

    public int[] GetFingers() => Fingers;

    public string GetKey() => Key;

    public string GetSuffix() => Suffix;

    public bool IsEmptyChord() => Hash == ChordMap.emptyChordMidiNumbersHash;

    public bool Equals(Chord other) =>
        Hash == other.Hash
        && Name == other.Name
        && IsSolo == other.IsSolo
        && Key == other.Key
        && Suffix == other.Suffix
        && Fingers.AsSpan().SequenceEqual(other.Fingers);

    public override bool Equals(object? obj) => obj is Chord other && Equals(other);

    public override int GetHashCode() => Hash;

    public override string ToString() => Name;

    public static bool operator ==(Chord left, Chord right) => left.Equals(right);

    public static bool operator !=(Chord left, Chord right) => !left.Equals(right);
}
