using System.Numerics;
using Corvane.Engine.Input;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by dragging the handle or tapping the track.
/// The fill spans from the start to the value and the handle sits at it, both placed within their parents;
/// horizontal sliders grow to the right, vertical ones upward. Missing parts are drawn as a pill track and a round knob.
/// </summary>
public sealed class Slider : Selectable, IPointerClickHandler, IBeginDragHandler, IDragHandler, ILayoutController
{
    private float _min;
    private float _max = 1;
    private float _value;
    private bool _wholeNumbers;
    private bool _built;
    private bool _ownHandle;
    private SceneObject? _fill;
    private SceneObject? _handle;
    private float _grab;

    public Slider() => PressedScale = 1f;

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Rounds the value to integers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public bool Vertical { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0 : Math.Clamp((_value - _min) / (_max - _min), 0, 1);
        set => Value = _min + ((_max - _min) * Math.Clamp(value, 0, 1));
    }

    /// <summary>The object stretched from the start of its parent to the value.</summary>
    public SceneObject Fill
    {
        get
        {
            BuildParts();
            return _fill!;
        }

        set => _fill = value;
    }

    /// <summary>The object placed at the value across its parent, the slide area.</summary>
    public SceneObject Handle
    {
        get
        {
            BuildParts();
            return _handle!;
        }

        set
        {
            _handle = value;
            _ownHandle = false;
        }
    }

    /// <summary>Raised with the new value whenever it changes, by the pointer or by <see cref="Value"/>.</summary>
    public event Action<float>? ValueChanged;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    void IPointerClickHandler.OnPointerClick(PointerEventData data)
    {
        if (Interactable && IsActiveAndEnabled && !IsOnHandle(data.PressPosition))
        {
            _grab = 0;
            Follow(data.Position);
        }
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData data)
    {
        // Grabbing the handle off its centre keeps it under the same spot of the finger.
        _grab = IsOnHandle(data.PressPosition) && Along(data.PressPosition) is { } pressed ? pressed - Along(Handle) : 0;
    }

    void IDragHandler.OnDrag(PointerEventData data)
    {
        if (Interactable && IsActiveAndEnabled)
        {
            Follow(data.Position);
        }
    }

    void ILayoutController.ApplyLayout()
    {
        var t = NormalizedValue;
        if (_fill is { } fill)
        {
            fill.Layout.AnchorMin = Vertical ? new Vector2(0, 1 - t) : Vector2.Zero;
            fill.Layout.AnchorMax = Vertical ? Vector2.One : new Vector2(t, 1);
        }

        if (_handle is { } handle)
        {
            handle.Layout.AnchorMin = Vertical ? new Vector2(0, 1 - t) : new Vector2(t, 0);
            handle.Layout.AnchorMax = Vertical ? new Vector2(1, 1 - t) : new Vector2(t, 1);
            if (_ownHandle && handle.Parent is { } area)
            {
                // The default knob is round: as long as the slide area is thick.
                var across = Vertical ? area.Layout.Rect.Width : area.Layout.Rect.Height;
                handle.Layout.SizeDelta = Vertical ? new Vector2(0, across) : new Vector2(across, 0);
            }
        }
    }

    protected override void OnCreate() => BuildParts();

    protected override void OnActivate()
    {
        TargetGraphic ??= Handle.GetComponent<Graphic>();
        base.OnActivate();
    }

    private void Set(float value, bool notify)
    {
        var low = Math.Min(_min, _max);
        var high = Math.Max(_min, _max);
        var next = Math.Clamp(_wholeNumbers ? MathF.Round(value) : value, low, high);
        if (next == _value)
        {
            return;
        }

        _value = next;
        if (notify)
        {
            WidgetEvents.Raise(ValueChanged, next, this);
        }
    }

    private void Follow(Vector2 screenPoint)
    {
        var area = SlideArea;
        if (area.Layout.ScreenToLocal(screenPoint) is not { } local)
        {
            return;
        }

        var rect = area.Layout.Rect;
        var length = Vertical ? rect.Height : rect.Width;
        if (length <= 0)
        {
            return;
        }

        var at = (Vertical ? local.Y : local.X) - _grab;
        NormalizedValue = Vertical ? (rect.Bottom - at) / length : (at - rect.Left) / length;
    }

    private SceneObject SlideArea => Handle.Parent ?? Object;

    private bool IsOnHandle(Vector2 screenPoint) => Handle.ActiveInHierarchy && Handle.Layout.ContainsScreenPoint(screenPoint);

    private float? Along(Vector2 screenPoint) =>
        SlideArea.Layout.ScreenToLocal(screenPoint) is { } local ? (Vertical ? local.Y : local.X) : null;

    private float Along(SceneObject part)
    {
        var rect = part.Layout.Rect;
        return Vertical ? rect.MidY : rect.MidX;
    }

    // Parts the caller did not give: a pill track under a pill fill, and a round knob on top.
    private void BuildParts()
    {
        if (_built)
        {
            return;
        }

        _built = true;
        if (Object.GetComponent<Graphic>() is null)
        {
            Object.AddComponent(WidgetStyle.HitArea());
            var track = Strip("Background", Object);
            track.AddComponent(WidgetStyle.SunkenPanel(WidgetStyle.Pill)).RaycastTarget = false;
        }

        if (_fill is null)
        {
            _fill = new SceneObject("Fill", Strip("Fill Area", Object));
            _fill.Layout.SetOffsets(Vector2.Zero, Vector2.Zero);
            _fill.AddComponent(WidgetStyle.AccentPanel(WidgetStyle.Pill)).RaycastTarget = false;
        }

        if (_handle is null)
        {
            var area = new SceneObject("Handle Slide Area", Object);
            area.Layout.Stretch();
            _handle = new SceneObject("Handle", area);
            _handle.Layout.Pivot = new Vector2(0.5f, 0.5f);
            _handle.Layout.SetOffsets(Vector2.Zero, Vector2.Zero);
            var knob = WidgetStyle.RaisedPanel(WidgetStyle.Pill);
            knob.Color = WidgetStyle.Text;
            knob.GradientColor = new SkiaSharp.SKColor(200, 194, 210);
            _handle.AddComponent(knob);
            _ownHandle = true;
        }
    }

    // A strip along the slider's length, a third of its thickness.
    private SceneObject Strip(string name, SceneObject parent)
    {
        var strip = new SceneObject(name, parent);
        if (Vertical)
        {
            strip.Layout.Span(new Vector2(0.34f, 0), new Vector2(0.66f, 1));
        }
        else
        {
            strip.Layout.Span(new Vector2(0, 0.34f), new Vector2(1, 0.66f));
        }

        return strip;
    }
}
