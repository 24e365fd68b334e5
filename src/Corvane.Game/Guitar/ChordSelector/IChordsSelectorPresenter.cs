/*
 * The three row handlers match the row's event delegates in signature, so they can be subscribed
 * to it directly.
 */
namespace Brolt.Guitar.ChordSelector;

/// <summary>The chord browser's rules, behind its rows.</summary>
public interface IChordsSelectorPresenter : TableViewDelegate
{
    void onSelect(IChordsSelectorTableViewCell cell);

    void onAdd(IChordsSelectorTableViewCell cell);

    void onRemove(IChordsSelectorTableViewCell cell);

    void OnBackButtonClick();

    void OnScreenDisplayed();
}
