/*
 * Gives background and text colours for plain and selected rows, but only a text colour for added
 * ones.
 */
using SkiaSharp;

namespace Brolt.Guitar.ChordSelector;

/// <summary>The colours of the chord rows.</summary>
public interface IChordSelectionCellUIValuesProvider
{
    SKColor GetCellBackgroundColor();

    SKColor GetCellSelectedBackgroundColor();

    SKColor GetCellSelectedTextColor();

    SKColor GetCellTextColor();

    SKColor GetCellAddedTextColor();
}
