namespace Brolt.Guitar.ChordList;

/// <summary>The current chord of a chord list.</summary>
public interface ISelectedChord
{
    event Action<ISelectedChord, IMidiChord>? OnSelectedChodChanged;

    void SelectChord(IMidiChord chord);

    IMidiChord GetCurrentMidiChord();

    int GetCurrentMidiChordIndex();
}
