/// <summary>One entry of the chord dictionary, in both forms.</summary>
public interface IChordContainer
{
    IMidiChord GetMidiChord();

    IChord GetChord();
}
