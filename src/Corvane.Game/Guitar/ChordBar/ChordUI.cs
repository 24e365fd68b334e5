/*
 * Draws one chord button and passes its touches on. On begin it follows the selected guitar, whose
 * skin arrives through a callback; the skin and the selected flag together decide the plate image
 * and text colour, and ShowState redraws when either changes. Touches on the hitbox and clicks on
 * the remove button are raised as events carrying this button, so a listener can tell which chord
 * was meant. Hitbox and guitar holder are read in OnBegin and the remove button in OnCreate, so
 * they must be set by then.
 */
using AssetBundles.GuitarSkin;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Brolt.Guitar.ChordBar;

/// <summary>One chord button: the chord's key and suffix on the skin's chord plate, lit when highlighted.</summary>
public sealed class ChordUI : SceneComponent
{
    private ChangeFollower? _guitar;
    /// <summary>
    /// Null until a first skin has loaded; a later load that fails leaves the previous skin in use.
    /// </summary>
    private IGuitarSkin? _lastSkin;
    private bool _selected;

    public delegate void OnChordUITouched(ChordUI sender);

    public delegate void OnRemoveButtonTouched(ChordUI sender);

    public event OnChordUITouched? OnChordUITouchedDelegate;

    public event OnRemoveButtonTouched? OnRemoveButtonTouchedDelegate;

    /// <summary>The chord hash of the chord shown.</summary>
    public int hash { get; set; }

    public Label? chordName { get; set; }

    public Label? chordSubName { get; set; }

    public Label? withoutSuffixLetter { get; set; }

    public Image? OnOffImage { get; set; }

    public Button? removeButton { get; set; }

    public SKColor selectedTextColor { get; set; } = SKColors.White;

    public SKColor unselectedTextColor { get; set; } = SKColors.White;

    public ChordUIHitbox? hitbox { get; set; }

    public IGuitarHolder? guitarHolder { get; set; }

    public bool IsSelected => _selected;

    public void SetSelected(bool selected)
    {
        // Skips the redraw when nothing changes, which matters because the chord bar's Highlight
        // calls this on its whole row at each chord change.
        if (_selected == selected)
        {
            return;
        }

        // Kept even when no skin is there yet: ShowState then draws nothing, and the skin callback
        // later draws the button with this state.
        _selected = selected;
        ShowState();
    }

    /// <summary>
    /// Switches only the hitbox; the remove button is left as it is.
    /// </summary>
    public void SetTouchDetectionEnable(bool enable)
    {
        if (hitbox is not null)
        {
            hitbox.Enabled = enable;
        }
    }

    public void OnRemoveButtonClick() => OnRemoveButtonTouchedDelegate?.Invoke(this);

    protected override void OnCreate()
    {
        if (removeButton is not null)
        {
            removeButton.Clicked += OnRemoveButtonClick;
        }
    }

    protected override void OnBegin()
    {
        if (hitbox is not null)
        {
            hitbox.OnChordUITouchedDelegate += OnHitboxTouched;
        }

        if (guitarHolder is not null)
        {
            // The follower is kept so that OnDestroyed can dispose of it; without a guitar holder
            // there is none, and no skin is requested.
            _guitar = ChangeFollower.SelectedGuitar(guitarHolder, FollowGuitar);
        }
    }

    protected override void OnDestroyed() => _guitar?.Dispose();

    private void OnHitboxTouched() => OnChordUITouchedDelegate?.Invoke(this);

    private void FollowGuitar(IGuitar guitar) => guitar.GetSkinProxy()?.GetSkin((skin, success) =>
    {
        // The answer may come after the button was destroyed, so that is checked before its image
        // and labels are touched.
        if (success && skin is not null && !IsDestroyed)
        {
            _lastSkin = skin;
            ShowState();
        }
    });

    private void ShowState()
    {
        if (_lastSkin is null)
        {
            return;
        }

        if (OnOffImage is not null)
        {
            OnOffImage.Sprite = _selected ? _lastSkin.GetChordButtonOn() : _lastSkin.GetChordButtonOff();
            OnOffImage.Type = ImageType.Sliced;
            // White leaves the sprite's own colours as they are, on the usual reading of an image
            // colour as a tint.
            OnOffImage.Color = SKColors.White;
        }

        var color = _selected ? selectedTextColor : unselectedTextColor;
        // Labels are optional and coloured whether or not they are active, so the layout with a
        // suffix and the one without share this code.
        foreach (var label in (ReadOnlySpan<Label?>)[chordName, chordSubName, withoutSuffixLetter])
        {
            if (label is not null)
            {
                label.Color = color;
            }
        }
    }
}
