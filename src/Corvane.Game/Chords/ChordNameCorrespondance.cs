/// <summary>One row of the chord table, from which a dictionary entry is made.</summary>
public readonly struct ChordNameCorrespondance
{
    /// <summary>The row's index in the table.</summary>
    public readonly int chordId;

    public readonly int[] MidiNumbers;

    public readonly string key;

    public readonly string suffix;

    public readonly int[] Fingers;

    public readonly bool IsSolo;

    public ChordNameCorrespondance(int chordId, int[] midiNumbers, string key, string suffix, int[] fingers, bool isSolo)
    {
        this.chordId = chordId;
        MidiNumbers = midiNumbers;
        this.key = key;
        this.suffix = suffix;
        Fingers = fingers;
        IsSolo = isSolo;
    }

    public string Name => key + " " + suffix;
}
