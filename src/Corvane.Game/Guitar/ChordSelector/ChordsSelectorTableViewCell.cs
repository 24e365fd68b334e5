/*
 * Turns taps on a chord row's buttons into events that carry the row itself, so one handler can
 * serve many rows. OnCreate wires the buttons, while the setters pass values straight to the
 * widgets and keep no state here. Every widget is optional: a setter whose widget is missing does
 * nothing.
 */
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Brolt.Guitar.ChordSelector;

/// <summary>A chord row: its name on a background, with add and remove buttons.</summary>
public sealed class ChordsSelectorTableViewCell : TableViewCell, IChordsSelectorTableViewCell
{
    public delegate void OnSelectEvent(IChordsSelectorTableViewCell cell);

    public delegate void OnAddEvent(IChordsSelectorTableViewCell cell);

    public delegate void OnRemoveEvent(IChordsSelectorTableViewCell cell);

    public event OnSelectEvent? OnSelect;

    public event OnAddEvent? OnAdd;

    public event OnRemoveEvent? OnRemove;

    public Image? backgroundImage { get; set; }

    public Label? chordNameText { get; set; }

    public Button? addButton { get; set; }

    public Button? removeButton { get; set; }

    /// <summary>The row's own button: a tap selects it.</summary>
    public Button? rowButton { get; set; }

    public void SetChordName(string name)
    {
        if (chordNameText is not null)
        {
            chordNameText.Text = name;
        }
    }

    public void SetChordNameColor(SKColor color)
    {
        if (chordNameText is not null)
        {
            chordNameText.Color = color;
        }
    }

    public void SetBackgroundImageColor(SKColor color)
    {
        if (backgroundImage is not null)
        {
            backgroundImage.Color = color;
            // The button takes the same colour as its base. Without a background image this is not
            // reached, and the button keeps its colour.
            rowButton?.SetBaseColor(color);
        }
    }

    public void SetAddButtonVisibility(bool visible) => addButton?.Object.SetActive(visible);

    public void SetRemoveButtonVisibility(bool visible) => removeButton?.Object.SetActive(visible);

    protected override void OnCreate()
    {
        // Buttons must be assigned before creation, as one set later gets no handler. Listeners
        // may come later, because the event is read at each tap.
        if (rowButton is not null)
        {
            rowButton.Clicked += () => OnSelect?.Invoke(this);
        }

        if (addButton is not null)
        {
            addButton.Clicked += () => OnAdd?.Invoke(this);
        }

        if (removeButton is not null)
        {
            removeButton.Clicked += () => OnRemove?.Invoke(this);
        }
    }
}
