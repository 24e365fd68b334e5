/*
 * Records what the song screen asks of its chord bar, the chords last set and the provider being
 * followed, while drawing nothing and ignoring touch switching.
 */
using Brolt.Guitar.ChordList;
using InGame;

namespace Corvane.Game.Tests.InGame;

internal sealed class FakeChordBar : ISongChordBar
{
    public List<Chord> Shown { get; } = [];

    public ICurrentChordProvider? Source { get; private set; }

    public void SetChordsToDisplay(IReadOnlyList<Chord> chords)
    {
        // The same list is refilled, so a reference taken earlier shows the latest chords.
        Shown.Clear();
        Shown.AddRange(chords);
    }

    public void SetTouchDetectionEnable(bool enabled)
    {
    }

    public void StartCurrentlyDisplayedChordRoutine(ICurrentChordProvider chordProvider) => Source = chordProvider;

    public void StopCurrentlyDisplayedChordRoutine() => Source = null;
}
