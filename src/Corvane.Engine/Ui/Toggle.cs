using System.Numerics;
using Corvane.Engine.Input;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>
/// An on/off control: a tap flips it and its <see cref="Checkmark"/> object shows while it is on.
/// In a <see cref="ToggleGroup"/> turning one on turns the others off.
/// An object without a graphic of its own gets a rounded box; without a checkmark, an accent tile with a tick.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private bool _built;
    private SceneObject? _checkmark;
    private ToggleGroup? _group;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The object shown while on; a default one is made on first use when none was given.</summary>
    public SceneObject Checkmark
    {
        get => _checkmark ??= MakeCheckmark();
        set
        {
            _checkmark = value;
            if (_built)
            {
                value.SetActive(_isOn);
            }
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }

            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            if (_isOn)
            {
                _group?.TurnOthersOff(this);
            }
        }
    }

    /// <summary>Raised with the new state whenever it changes, by a tap or by <see cref="IsOn"/>.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>Changes the state and its look without raising <see cref="ValueChanged"/> or touching the group.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void IPointerClickHandler.OnPointerClick(PointerEventData data)
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }

        // The one toggle on in a group that must keep one stays on.
        if (_isOn && _group is { AllowSwitchOff: false })
        {
            return;
        }

        IsOn = !_isOn;
    }

    protected override void OnCreate()
    {
        if (Object.GetComponent<Graphic>() is null)
        {
            Object.AddComponent(WidgetStyle.SunkenPanel(10));
        }

        _built = true;
        Checkmark.SetActive(_isOn);
    }

    protected override void OnDestroyed() => Group = null;

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        if (_built)
        {
            Checkmark.SetActive(value);
        }

        if (!notify)
        {
            return;
        }

        if (value)
        {
            _group?.TurnOthersOff(this);
        }

        WidgetEvents.Raise(ValueChanged, value, this);
    }

    private SceneObject MakeCheckmark()
    {
        var tile = new SceneObject("Checkmark", Object);
        tile.Layout.Stretch(5, 5, 5, 5);
        var image = tile.AddComponent(WidgetStyle.AccentPanel(7));
        image.RaycastTarget = false;
        var tick = new SceneObject("Tick", tile);
        tick.Layout.Span(Vector2.Zero, Vector2.One);
        tick.AddComponent(new Glyph { Shape = GlyphShape.Check, Color = WidgetStyle.Text });
        tile.SetActive(_isOn);
        return tile;
    }
}
