namespace InGame;

/// <summary>A sustain pedal pressed or let go on one track of a sheet.</summary>
public sealed class MusicPedalMidiEvent(float time, bool onOffValue, int track) : MidiEvent(time, 0)
{
    public bool OnOffValue { get; } = onOffValue;

    public int trackIDX { get; } = track;
}
