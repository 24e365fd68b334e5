namespace Brolt.Guitar.ChordList;

/// <summary>A source of the current chord: the player's chord list in free mode, the song in game.</summary>
public interface ICurrentChordProvider
{
    /// <summary>Raised with the new current chord whenever the source's current chord is set.</summary>
    event Action<ICurrentChordProvider, IMidiChord>? OnCurrentChodeDidChange;

    IMidiChord GetCurrentMidiChord();

    /// <summary>Whether the strings mark the strings this source's chords leave silent.</summary>
    bool GetIsMuteRepresentationEnabled();
}
