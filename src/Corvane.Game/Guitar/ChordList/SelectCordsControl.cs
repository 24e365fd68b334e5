/*
 * Connects the bar's buttons with the app-wide chord list in both directions: taps change the
 * list, and the list's events come back to rebuild the bar or move the highlight. OnBegin finds
 * the displayer and fills the bar before it subscribes to the list; OnDestroyed detaches from the
 * buttons and the list. A tap does not move the highlight itself but leaves that to the list's
 * events.
 */
using Brolt.Guitar.ChordBar;
using Corvane.Engine.Scenes;

namespace Brolt.Guitar.ChordList;

/// <summary>
/// Drives a chord bar over the app-wide chord list: shows its chords but the open strings, highlights
/// the current one, selects a tapped chord (a second tap takes it away again) and removes chords.
/// </summary>
public sealed class SelectCordsControl : SceneComponent, ISelectCordsControl
{
    /// <summary>
    /// Counts the hidden open strings too, and takes effect only if this is the app's first
    /// DefaultList call; later callers get the existing list with its own limit.
    /// </summary>
    private const int ListSize = 6;

    private readonly List<ChordUI> observedChordUIs = [];
    private ChordsUIDisplayer? _chordDisplayer;
    private SelectedChordsList? _selectedChords;

    public event Action<IMidiChord>? OnSelectedUITouched;

    /// <summary>Whether this bar shows remove buttons.</summary>
    public bool removeButtonsEnabled { get; set; }

    public SelectedChordsList selectedChords => _selectedChords ??= SelectedChordsList.DefaultList(ListSize);

    public void RefreshDetectableChord()
    {
        if (_chordDisplayer is null)
        {
            return;
        }

        var shown = new List<IChord>();
        foreach (var chord in selectedChords.GetPlayableChords())
        {
            if (!chord.IsEmptyChord())
            {
                shown.Add(chord.ToChord());
            }
        }

        // The old buttons are detached while they are still recorded; a button the displayer kept
        // would otherwise call its handler twice per tap.
        StopDetectingTouches();
        _chordDisplayer.SetChordsToDisplay([.. shown]);
        foreach (var button in _chordDisplayer.displayedChords ?? [])
        {
            button.OnChordUITouchedDelegate += OnChordTouched;
            button.OnRemoveButtonTouchedDelegate += OnRemoveTouched;
            button.removeButton?.Object.SetActive(removeButtonsEnabled);
            observedChordUIs.Add(button);
        }
    }

    public void StopDetectingTouches()
    {
        foreach (var button in observedChordUIs)
        {
            button.OnChordUITouchedDelegate -= OnChordTouched;
            button.OnRemoveButtonTouchedDelegate -= OnRemoveTouched;
        }

        observedChordUIs.Clear();
    }

    protected override void OnBegin()
    {
        _chordDisplayer = Object.GetComponent<ChordsUIDisplayer>();
        RefreshDetectableChord();
        HighlightCurrent();
        selectedChords.OnSelectedChodChanged += OnSelectedChordChanged;
        selectedChords.OnSelectedChodsListChanged += OnListChanged;
    }

    protected override void OnDestroyed()
    {
        StopDetectingTouches();
        // Reads the field because the property would create the list just to unsubscribe from it.
        if (_selectedChords is not null)
        {
            _selectedChords.OnSelectedChodChanged -= OnSelectedChordChanged;
            _selectedChords.OnSelectedChodsListChanged -= OnListChanged;
        }
    }

    private void OnSelectedChordChanged(ISelectedChord sender, IMidiChord chord) => Highlight(chord);

    private void OnListChanged(IChordsList list)
    {
        RefreshDetectableChord();
        // Needed after a rebuild, since adding a chord or removing one that is not current raises
        // no selection event.
        HighlightCurrent();
    }

    private void HighlightCurrent() => Highlight(selectedChords.GetCurrentMidiChord());

    private void Highlight(IMidiChord chord) =>
        _chordDisplayer?.Highlight(ChordMap.GenerateMidiNumbersArrayHash(chord.GetMidiNumbers()));

    private void OnChordTouched(ChordUI button)
    {
        var tapped = ChordMap.Map[button.hash].GetMidiChord();
        // Tapping the current chord selects the open strings, which have no button here. The event
        // below still carries the tapped chord, not the open strings.
        selectedChords.SelectChord(tapped.IsEqual(selectedChords.GetCurrentMidiChord()) ? MidiChord.EmptyChord() : tapped);
        OnSelectedUITouched?.Invoke(tapped);
    }

    /// <summary>
    /// A successful removal reaches the bar through OnListChanged; a refused one raises no event,
    /// so the button stays.
    /// </summary>
    private void OnRemoveTouched(ChordUI button) => selectedChords.RemoveChord(ChordMap.Map[button.hash].GetMidiChord());
}
