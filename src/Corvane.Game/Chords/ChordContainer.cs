/// <summary>One entry of the chord dictionary: the sounding and the named form of a table chord.</summary>
public readonly struct ChordContainer : IChordContainer
{
    public readonly MidiChord MidiChord;

    public readonly Chord Chord;

    public ChordContainer(MidiChord midiChord, Chord chord)
    {
        MidiChord = midiChord;
        Chord = chord;
    }

    public IMidiChord GetMidiChord() => MidiChord;

    public IChord GetChord() => Chord;
}
