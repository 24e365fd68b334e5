/*
 * Forwards each call of a song run to the wrapped chord bar, holding no state but that reference.
 */
using Brolt.Guitar.ChordBar;
using Brolt.Guitar.ChordList;

namespace InGame;

/// <summary>The guitar's chord bar as a song run uses it.</summary>
public sealed class ChordsUIDisplayerForSong(ChordsUIDisplayer chordBar) : ISongChordBar
{
    /// <summary>
    /// The spread copies the chords at once, so later changes to the caller's list do not reach the
    /// bar.
    /// </summary>
    public void SetChordsToDisplay(IReadOnlyList<Chord> chords) => chordBar.SetChordsToDisplay([.. chords.Select(c => (IChord)c)]);

    public void SetTouchDetectionEnable(bool enabled) => chordBar.SetTouchDetectionEnable(enabled);

    public void StartCurrentlyDisplayedChordRoutine(ICurrentChordProvider chordProvider) => chordBar.StartCurrentlyDisplayedChordRoutine(chordProvider);

    public void StopCurrentlyDisplayedChordRoutine() => chordBar.StopCurrentlyDisplayedChordRoutine();
}
