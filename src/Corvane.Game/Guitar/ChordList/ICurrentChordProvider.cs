/// <summary>A source of the chord the strings play now, with a change event: the selected chord list or a song's sheet.</summary>
public interface ICurrentChordProvider
{
    event Action<ICurrentChordProvider, IMidiChord>? OnCurrentChodeDidChange;

    IMidiChord GetCurrentMidiChord();

    /// <summary>Whether the strings mark the strings that the chord leaves silent.</summary>
    bool GetIsMuteRepresentationEnabled();
}
