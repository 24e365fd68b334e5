namespace InGame;

/// <summary>An action note with the string it falls on in its chord; <see cref="StringIndex"/> is -1 when the chord lacks it.</summary>
public sealed class MusicNoteMidiEvent(MidiNote midiNote, int trackIndex, int stringIndex) : MidiEvent(midiNote.time, 0)
{
    public MidiNote MidiNote { get; } = midiNote;

    public int TrackIndex { get; } = trackIndex;

    public int StringIndex { get; } = stringIndex;
}
