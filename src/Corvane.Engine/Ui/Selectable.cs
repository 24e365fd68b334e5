using System.Numerics;
using Corvane.Engine.Input;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>
/// Base of controls that react to touch: dims when not interactable, brightens on hover and
/// sinks a little while pressed, easing between looks so a tap reads at a glance.
/// </summary>
public abstract class Selectable : SceneComponent, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private float _press;
    private bool _pressed;
    private bool _hovered;
    private SKColor _baseColor;
    private bool _baseColorKnown;
    private SKColor _applied;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the control's state; the object's own graphic by default.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Whether the target graphic is tinted by the state; off for controls that swap images instead.</summary>
    public bool TintTarget { get; set; } = true;

    /// <summary>How far the control shrinks while pressed.</summary>
    public float PressedScale { get; set; } = 0.94f;

    public bool IsPressed => _pressed;

    void IPointerDownHandler.OnPointerDown(PointerEventData data)
    {
        if (Interactable)
        {
            _pressed = true;
        }
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData data) => _pressed = false;

    void IPointerEnterHandler.OnPointerEnter(PointerEventData data) => _hovered = true;

    void IPointerExitHandler.OnPointerExit(PointerEventData data) => _hovered = false;

    protected override void OnActivate()
    {
        TargetGraphic ??= Object.GetComponent<Graphic>();
        if (TargetGraphic is not null && !_baseColorKnown)
        {
            _baseColor = TargetGraphic.Color;
            _applied = _baseColor;
            _baseColorKnown = true;
        }
    }

    protected override void OnDeactivate()
    {
        _pressed = false;
        _hovered = false;
        _press = 0;
        Object.Layout.Scale = Vector2.One;
    }

    /// <summary>Sets the colour the control shows when idle.</summary>
    public void SetBaseColor(SKColor color)
    {
        _baseColor = color;
        _baseColorKnown = true;
        if (TargetGraphic is not null)
        {
            _applied = color;
            TargetGraphic.Color = color;
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        var target = _pressed ? 1f : 0f;
        var rate = Math.Min(1f, deltaTime * 18f);
        _press += (target - _press) * rate;
        if (_press < 0.001f && !_pressed)
        {
            if (_press != 0)
            {
                _press = 0;
                Object.Layout.Scale = Vector2.One;
            }
        }
        else
        {
            var scale = 1f + ((PressedScale - 1f) * _press);
            Object.Layout.Scale = new Vector2(scale, scale);
        }

        if (TintTarget && TargetGraphic is not null && _baseColorKnown)
        {
            // A colour set by someone else since our last tint becomes the new idle colour.
            if (TargetGraphic.Color != _applied)
            {
                _baseColor = TargetGraphic.Color;
            }

            _applied = Tint(_baseColor);
            TargetGraphic.Color = _applied;
        }
    }

    private SKColor Tint(SKColor color)
    {
        if (!Interactable)
        {
            return color.WithAlpha((byte)(color.Alpha * 0.45f));
        }

        var light = _hovered && !_pressed ? 1.08f : 1f - (0.12f * _press);
        return new SKColor(
            (byte)Math.Clamp(color.Red * light, 0, 255),
            (byte)Math.Clamp(color.Green * light, 0, 255),
            (byte)Math.Clamp(color.Blue * light, 0, 255),
            color.Alpha);
    }
}
