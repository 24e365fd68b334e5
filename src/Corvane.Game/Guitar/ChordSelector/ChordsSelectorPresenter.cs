/*
 * Joins the table, the diagram, the quick-jump strip and the chord bar around a fixed array of
 * rows and the index of the selected one. The table asks for the row count and cell contents, and
 * cell events, bar taps and strip jumps come back here. Adding and removing go to the player's
 * chord list, whose change event reloads the visible cells, so removals made through the bar show
 * here too. The constructor does all the wiring and draws the first chord.
 */
using Events;
using Brolt.Guitar.ChordList;
using GuitarApplication;
using Utils;

namespace Brolt.Guitar.ChordSelector;

/// <summary>
/// The chord browser: one row per dictionary chord, the selected one drawn in the diagram; adding and
/// removing change the player's chord list, which the free-mode chord bar follows at once.
/// </summary>
public sealed class ChordsSelectorPresenter : IChordsSelectorPresenter
{
    private readonly IChordContainer[] allChords;
    private readonly IChordsList freeModeChords;
    private readonly ISelectCordsControl selectCordsControl;
    private readonly ITableView tableView;
    private readonly IChordsDrawer chordsDrawer;
    private readonly IChordSelectionCellUIValuesProvider UIValuesPovider;
    private readonly IChordsFastAccessor chordsfastAccessor;
    private readonly ApplicationRouter router;
    private readonly EventManager _eventManager;
    private int _selectedChordIndex;

    public ChordsSelectorPresenter(
        IChordContainer[] allChords,
        IChordsList freeModeChords,
        ISelectCordsControl selectCordsControl,
        ITableView tableView,
        IChordsDrawer chordsDrawer,
        IChordSelectionCellUIValuesProvider uiValuesProvider,
        IChordsFastAccessor chordsfastAccessor,
        ApplicationRouter router,
        EventManager eventManager)
    {
        Precondition.CheckNotNull(allChords);
        Precondition.CheckNotNull(freeModeChords);
        Precondition.CheckNotNull(selectCordsControl);
        Precondition.CheckNotNull(tableView);
        Precondition.CheckNotNull(chordsDrawer);
        Precondition.CheckNotNull(uiValuesProvider);
        Precondition.CheckNotNull(chordsfastAccessor);
        Precondition.CheckNotNull(router);
        Precondition.CheckNotNull(eventManager);
        this.allChords = allChords;
        this.freeModeChords = freeModeChords;
        this.selectCordsControl = selectCordsControl;
        this.tableView = tableView;
        this.chordsDrawer = chordsDrawer;
        UIValuesPovider = uiValuesProvider;
        this.chordsfastAccessor = chordsfastAccessor;
        this.router = router;
        _eventManager = eventManager;

        // Rows, selection and delegate have to be in place before the table starts, because the
        // table's callbacks read them.
        _selectedChordIndex = 0;
        tableView.tableViewDelegate = this;
        tableView.startTableView();
        if (allChords.Length > 0)
        {
            chordsDrawer.DrawChord(allChords[0]);
        }

        chordsfastAccessor.onFastAccessorSelect += OnFastAccessorSelect;
        selectCordsControl.OnSelectedUITouched += OnSelectedUITouched;
        freeModeChords.OnSelectedChodsListChanged += OnSelectedChodsListChanged;
        // Reports the display that creates the presenter; ChordsSelector reports activations at
        // which one already exists.
        OnScreenDisplayed();
    }

    public int SelectedChordIndex => _selectedChordIndex;

    /// <summary>Every chord of the dictionary but the single notes and the open strings, in table order.</summary>
    public static IChordContainer[] BrowserRows()
    {
        // A chord's position in this array is its row index, which the quick-jump ChordId values
        // also use, so leaving out or moving an entry shifts the jump targets.
        var rows = new List<IChordContainer>(ChordMap.Map.Count);
        foreach (var entry in ChordMap.Map.Values)
        {
            if (!entry.Chord.IsSolo && !entry.Chord.IsEmptyChord())
            {
                rows.Add(entry);
            }
        }

        return [.. rows];
    }

    public int numberOfRows() => allChords.Length;

    public void configureTableViewCellAtIndex(ITableViewCell cell, int index)
    {
        // A cell of another kind or an index out of range is skipped, and the cell keeps its
        // former contents and handlers.
        if (cell is not IChordsSelectorTableViewCell row || index < 0 || index >= allChords.Length)
        {
            return;
        }

        // A cell can be configured many times. Taking the handlers off first keeps one of each;
        // otherwise a single tap could add a chord twice, as the list allows duplicates. Taking
        // off an absent handler does nothing.
        row.OnSelect -= onSelect;
        row.OnAdd -= onAdd;
        row.OnRemove -= onRemove;
        row.OnSelect += onSelect;
        row.OnAdd += onAdd;
        row.OnRemove += onRemove;

        var chord = allChords[index];
        row.SetChordName(chord.GetChord().GetName());
        var inList = IsInList(chord.GetMidiChord());
        // Only the selected row can offer adding, and only while its chord is not in the list;
        // removing is offered on any row whose chord is listed.
        if (index == _selectedChordIndex)
        {
            row.SetBackgroundImageColor(UIValuesPovider.GetCellSelectedBackgroundColor());
            row.SetChordNameColor(UIValuesPovider.GetCellSelectedTextColor());
            row.SetAddButtonVisibility(!inList);
        }
        else
        {
            row.SetBackgroundImageColor(UIValuesPovider.GetCellBackgroundColor());
            row.SetChordNameColor(inList ? UIValuesPovider.GetCellAddedTextColor() : UIValuesPovider.GetCellTextColor());
            row.SetAddButtonVisibility(false);
        }

        row.SetRemoveButtonVisibility(inList);
    }

    /// <summary>
    /// Scrolling to row 7 highlights the last strip button whose ChordId is at most 7.
    /// </summary>
    public void topCellIndexChange(int topCellIndex) => chordsfastAccessor.updateHighlightedButton(topCellIndex);

    public void onSelect(IChordsSelectorTableViewCell cell)
    {
        _selectedChordIndex = cell.GetCellIndex();
        chordsDrawer.DrawChord(allChords[_selectedChordIndex]);
        // Repaints the row that lost the selection as well as the one that gained it.
        tableView.reloadVisiblesCell();
    }

    public void onAdd(IChordsSelectorTableViewCell cell)
    {
        _eventManager.SendEvent(EventTypeApp.AddedChord.StringValue(), string.Empty);
        // A full list ignores the chord and raises no event, so the row still offers adding after
        // the reload.
        freeModeChords.AddChord(allChords[cell.GetCellIndex()].GetMidiChord());
        tableView.reloadVisiblesCell();
    }

    public void onRemove(IChordsSelectorTableViewCell cell)
    {
        _eventManager.SendEvent(EventTypeApp.RemovedChord.StringValue(), string.Empty);
        // The list refuses to lose its last chord, so the row may still show as added afterwards.
        // The selection and the diagram stay as they are.
        freeModeChords.RemoveChord(allChords[cell.GetCellIndex()].GetMidiChord());
        tableView.reloadVisiblesCell();
    }

    public void OnBackButtonClick() => router.RouteToFreeModeFromChordSelectior();

    public void OnScreenDisplayed() => _eventManager.SendEvent(EventTypeApp.DisplayChordSelector.StringValue(), string.Empty);

    private void OnFastAccessorSelect(int chordId) => tableView.jumpToRow(chordId);

    /// <summary>
    /// Brings a chord tapped in the bar into view, even when that tap deselected it in the list.
    /// The first row equal to it wins, and a chord without a row changes nothing. The reload comes
    /// after the new index is set, so that the cells are painted with the right selection.
    /// </summary>
    private void OnSelectedUITouched(IMidiChord chord)
    {
        for (var i = 0; i < allChords.Length; i++)
        {
            if (allChords[i].GetMidiChord().IsEqual(chord))
            {
                tableView.jumpToRow(i);
                _selectedChordIndex = i;
                chordsDrawer.DrawChord(allChords[i]);
                tableView.reloadVisiblesCell();
                return;
            }
        }
    }

    private void OnSelectedChodsListChanged(IChordsList list) => tableView.reloadVisiblesCell();

    /// <summary>
    /// Scans the list afresh for each configured cell, so there is no second record of the listed
    /// chords to keep in step.
    /// </summary>
    private bool IsInList(IMidiChord chord)
    {
        foreach (var listed in freeModeChords.GetPlayableChords())
        {
            if (listed.IsEqual(chord))
            {
                return true;
            }
        }

        return false;
    }
}
