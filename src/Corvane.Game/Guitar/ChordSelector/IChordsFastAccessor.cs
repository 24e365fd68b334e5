namespace Brolt.Guitar.ChordSelector;

public delegate void OnFastAccessorSelectChord(int chordId);

/// <summary>The strip of quick-jump buttons along the chord list.</summary>
public interface IChordsFastAccessor
{
    event OnFastAccessorSelectChord? onFastAccessorSelect;

    /// <summary>Highlights the button of the part of the list whose top row is given.</summary>
    void updateHighlightedButton(int topDisplayChordId);
}
