using Brolt.Guitar.ChordList;
namespace InGame;

/// <summary>The chord bar as the song screen uses it: the song's chords, the current one highlighted, not touchable.</summary>
public interface ISongChordBar
{
    void SetChordsToDisplay(IReadOnlyList<Chord> chords);

    void SetTouchDetectionEnable(bool enabled);

    void StartCurrentlyDisplayedChordRoutine(ICurrentChordProvider chordProvider);

    void StopCurrentlyDisplayedChordRoutine();
}
