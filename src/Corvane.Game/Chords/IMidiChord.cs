/// <summary>A chord as it sounds: one MIDI note per string, low E string first, 0 for a string not played.</summary>
public interface IMidiChord
{
    int[] GetMidiNumbers();

    /// <summary>True when the six notes are the same, string by string.</summary>
    bool IsEqual(IMidiChord other);
}
