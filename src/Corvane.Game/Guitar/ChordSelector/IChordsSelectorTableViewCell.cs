/*
 * Lets a row be painted and listened to without touching its widgets. The event types are nested
 * in ChordsSelectorTableViewCell, so this interface depends on that class.
 */
using SkiaSharp;

namespace Brolt.Guitar.ChordSelector;

/// <summary>One chord row of the chord browser.</summary>
public interface IChordsSelectorTableViewCell : ITableViewCell
{
    event ChordsSelectorTableViewCell.OnSelectEvent? OnSelect;

    event ChordsSelectorTableViewCell.OnAddEvent? OnAdd;

    event ChordsSelectorTableViewCell.OnRemoveEvent? OnRemove;

    void SetChordName(string name);

    void SetChordNameColor(SKColor color);

    void SetBackgroundImageColor(SKColor color);

    void SetAddButtonVisibility(bool visible);

    void SetRemoveButtonVisibility(bool visible);
}
