namespace InGame;

/// <summary>A chord change of a song sheet: the chord in force from <see cref="time"/> on.</summary>
public readonly struct MidiChordEvent(MidiChord midiChord, float time)
{
    public readonly MidiChord MidiChord = midiChord;

    public readonly float time = time;
}
