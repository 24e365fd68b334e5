using System.Numerics;
using Corvane.Engine.Input;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using GuitarApplication;

namespace Brolt.Guitar.FreeMode;

/// <summary>
/// The arpeggios overlay's slider that scrolls the neck: its thumb follows the finger's drags while the
/// finger is on the slider, and snaps to an end when a drag would pass it. Left-handed, the value runs
/// from right to left. The value is not saved.
/// </summary>
public sealed class NeckSlider : SceneComponent
{
    private ChangeFollower? _orientation;
    private float _leftLimit;
    private float _rightLimit;
    private bool _enabledDrag;
    private bool _reversedValue;
    private float _sliderValue;

    // Layout units per screen pixel; taken again at each drag, since the window may have been resized.
    private float _scaleMultiplier = 1;

    /// <summary>The new value, 0 to 1.</summary>
    public event Action<float>? ValueChanged;

    public SceneObject? _internalBackgroundTransform { get; set; }

    public SceneObject? _internalHandleTransform { get; set; }

    public HandleNeckSlider? _internalHandleNeckSlider { get; set; }

    /// <summary>The overlay's canvas, whose scale turns screen pixels into layout units.</summary>
    public Canvas? _canvasScaler { get; set; }

    public UserSettings? _userSettings { get; set; }

    public float Value => _sliderValue;

    public float ThumbX => _internalHandleTransform?.Layout.AnchoredPosition.X ?? 0;

    public float LeftLimit => _leftLimit;

    public float RightLimit => _rightLimit;

    /// <exception cref="ArgumentException">A value outside 0 to 1.</exception>
    public void SetThumbPosition(float value)
    {
        if (value < 0 || value > 1)
        {
            throw new ArgumentException("the value must be between 0 and 1", nameof(value));
        }

        MoveThumb(_leftLimit + ((_rightLimit - _leftLimit) * value));
    }

    protected override void OnCreate()
    {
        _userSettings ??= ApplicationGraph.GetUserSettings();
        MeasureLimits();
        if (_internalHandleNeckSlider is not null)
        {
            _internalHandleNeckSlider.OnDragHandle += OnDragHandle;
        }

        _orientation = ChangeFollower.GameOrientation(_userSettings, ApplyOrientation);
    }

    protected override void OnDestroyed()
    {
        _orientation?.Dispose();
        if (_internalHandleNeckSlider is not null)
        {
            _internalHandleNeckSlider.OnDragHandle -= OnDragHandle;
        }
    }

    /// <summary>One drag movement of the thumb, in screen pixels.</summary>
    public void OnDragHandle(PointerEventData data)
    {
        // The drag counts while the pointer is over the slider, finger or mouse alike.
        _enabledDrag = Object.Layout.ContainsScreenPoint(data.Position);

        _scaleMultiplier = _canvasScaler is { } canvas && World is { } world ? 1f / canvas.ScaleFactor(world.Screen) : 1f;
        var candidate = ThumbX + (data.Delta.X * _scaleMultiplier);
        float x;
        if (candidate <= _leftLimit)
        {
            x = _leftLimit;
        }
        else if (candidate >= _rightLimit)
        {
            x = _rightLimit;
        }
        else if (_enabledDrag)
        {
            x = candidate;
        }
        else
        {
            return;
        }

        MoveThumb(x);
        var value = _rightLimit > _leftLimit ? (x - _leftLimit) / (_rightLimit - _leftLimit) : 0;
        if (_reversedValue)
        {
            value = 1 - value;
        }

        _sliderValue = value;
        ValueChanged?.Invoke(value);
    }

    private void MeasureLimits()
    {
        if (_internalBackgroundTransform is null || _internalHandleTransform is null)
        {
            return;
        }

        var track = _internalBackgroundTransform.Layout;
        var thumb = _internalHandleTransform.Layout;
        var trackWidth = track.Rect.Width;
        var thumbWidth = thumb.Rect.Width;
        _leftLimit = (-track.Pivot.X * trackWidth) + (thumb.Pivot.X * thumbWidth);
        _rightLimit = ((1 - track.Pivot.X) * trackWidth) - ((1 - thumb.Pivot.X) * thumbWidth);
    }

    private void ApplyOrientation(UserSettings.GameOrientation orientation)
    {
        var left = orientation == UserSettings.GameOrientation.LeftHanded;
        _reversedValue = left;
        SetThumbPosition(left ? 1 - _sliderValue : _sliderValue);
        if (_internalBackgroundTransform is not null)
        {
            var layout = _internalBackgroundTransform.Layout;
            layout.Scale = new Vector2(left ? -1 : 1, layout.Scale.Y);
        }
    }

    private void MoveThumb(float x)
    {
        if (_internalHandleTransform is not null)
        {
            var layout = _internalHandleTransform.Layout;
            layout.AnchoredPosition = new Vector2(x, layout.AnchoredPosition.Y);
        }
    }
}
