using System.Numerics;
using Corvane.Engine.Input;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>
/// Moves a <see cref="Content"/> object inside a masked <see cref="Viewport"/>: dragged by the pointer, coasting on after a
/// release, pulled past an end on a rubber band that springs back, and stepped by the mouse wheel.
/// Taps on buttons inside still click, since the pointer only drags once it has moved past the drag threshold.
/// </summary>
public sealed class ScrollView : SceneComponent, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private SceneObject? _content;
    private SceneObject? _viewport;
    private int _dragPointer;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private (Vector2 Position, Vector2 Content, Vector2 View) _reported;

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content coasts on after a release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the coasting speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Seconds the content takes to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Canvas units moved per notch of the mouse wheel.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>The masked window onto the content; the scroll view's own object unless given.</summary>
    public SceneObject Viewport
    {
        get => _viewport ?? Object;
        set => _viewport = value;
    }

    /// <summary>
    /// The moving object, a child of the viewport. When none was given one is made on first use, pinned to the viewport's
    /// top (vertical lists) or left (horizontal rows) and as wide or tall as it; size it, or let a fitter size it.
    /// Nothing scrolls until there is content.
    /// </summary>
    public SceneObject Content
    {
        get => _content ??= MakeContent();
        set => _content = value;
    }

    /// <summary>Content speed in canvas units per second, y down like the layout (negative while the content moves up).</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>
    /// How far the content has scrolled on each axis: 0 shows its start (top or left edge), 1 its end.
    /// Setting it stops any coasting; values outside 0 to 1 pull past an end, and the content springs back.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var view = Viewport.Layout.Rect;
            var content = Content.Layout.Rect;
            return new Vector2(
                Normalized(content.Left, content.Width, view.Left, view.Width),
                Normalized(content.Top, content.Height, view.Top, view.Height));
        }

        set
        {
            var view = Viewport.Layout.Rect;
            var content = Content.Layout.Rect;
            var move = new Vector2(
                Horizontal ? Shift(value.X, content.Left, content.Width, view.Left, view.Width) : 0,
                Vertical ? Shift(value.Y, content.Top, content.Height, view.Top, view.Height) : 0);
            Content.Layout.AnchoredPosition += move;
            Velocity = Vector2.Zero;
        }
    }

    /// <summary>Raised with <see cref="NormalizedPosition"/> at the end of a frame in which the content moved or changed size.</summary>
    public event Action<Vector2>? ValueChanged;

    internal event Action? DragStarted;

    internal event Action? DragEnded;

    /// <summary>Stops coasting where the content is now.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    void IBeginDragHandler.OnBeginDrag(PointerEventData data)
    {
        if (IsDragging || !IsActiveAndEnabled || _content is null || Viewport.Layout.ScreenToLocal(data.Position) is not { } local)
        {
            return;
        }

        IsDragging = true;
        _dragPointer = data.PointerId;
        _pointerStart = local;
        _contentStart = _content.Layout.AnchoredPosition;
        Velocity = Vector2.Zero;
        DragStarted?.Invoke();
    }

    void IDragHandler.OnDrag(PointerEventData data)
    {
        if (!IsDragging || data.PointerId != _dragPointer || _content is null || Viewport.Layout.ScreenToLocal(data.Position) is not { } local)
        {
            return;
        }

        var layout = _content.Layout;
        var target = _contentStart + (local - _pointerStart);
        target = new Vector2(Horizontal ? target.X : layout.AnchoredPosition.X, Vertical ? target.Y : layout.AnchoredPosition.Y);
        layout.AnchoredPosition = target;

        // Past an end the content follows the finger less and less, as if on a rubber band.
        var offset = Offset();
        var view = Viewport.Layout.Rect;
        layout.AnchoredPosition = target + offset - new Vector2(Rubber(offset.X, view.Width), Rubber(offset.Y, view.Height));
    }

    void IEndDragHandler.OnEndDrag(PointerEventData data)
    {
        if (!IsDragging || data.PointerId != _dragPointer)
        {
            return;
        }

        IsDragging = false;
        DragEnded?.Invoke();
    }

    void IScrollHandler.OnScroll(PointerEventData data)
    {
        if (!IsActiveAndEnabled || IsDragging || _content is null)
        {
            return;
        }

        // Wheel up shows what lies before; a row that only scrolls sideways takes the vertical wheel too.
        var wheel = data.ScrollDelta;
        var move = new Vector2(-wheel.X, wheel.Y) * WheelStep;
        if (Horizontal && !Vertical && move.X == 0)
        {
            move = new Vector2(move.Y, 0);
        }

        var layout = _content.Layout;
        layout.AnchoredPosition += new Vector2(Horizontal ? move.X : 0, Vertical ? move.Y : 0);
        layout.AnchoredPosition += Offset();
        Velocity = Vector2.Zero;
    }

    protected override void OnCreate()
    {
        if (Object.GetComponent<Graphic>() is null)
        {
            Object.AddComponent(WidgetStyle.HitArea());
        }

        if (Viewport.GetComponent<RectMask>() is null)
        {
            Viewport.AddComponent<RectMask>();
        }
    }

    protected override void OnActivate()
    {
        if (_content is not null)
        {
            _previousPosition = _content.Layout.AnchoredPosition;
            _reported = Snapshot(_content);
        }
    }

    protected override void OnDeactivate()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (deltaTime <= 0 || _content is null)
        {
            return;
        }

        var layout = _content.Layout;
        var position = layout.AnchoredPosition;
        if (IsDragging)
        {
            // The speed of the last few frames, smoothed, becomes the coasting speed on release.
            var fresh = (position - _previousPosition) / deltaTime;
            Velocity = Vector2.Lerp(Velocity, fresh, Math.Min(1, deltaTime * 10));
        }
        else
        {
            var offset = Offset();
            if (offset != Vector2.Zero || Velocity != Vector2.Zero)
            {
                var vx = Velocity.X;
                var vy = Velocity.Y;
                position = new Vector2(
                    Settle(position.X, offset.X, ref vx, Horizontal, deltaTime),
                    Settle(position.Y, offset.Y, ref vy, Vertical, deltaTime));
                Velocity = new Vector2(vx, vy);
                layout.AnchoredPosition = position;
            }
        }

        _previousPosition = position;
    }

    protected override void OnLateUpdate(float deltaTime)
    {
        if (_content is null)
        {
            return;
        }

        var now = Snapshot(_content);
        if (now != _reported)
        {
            _reported = now;
            WidgetEvents.Raise(ValueChanged, NormalizedPosition, this);
        }
    }

    private (Vector2, Vector2, Vector2) Snapshot(SceneObject content) =>
        (content.Layout.AnchoredPosition, content.Layout.Size, Viewport.Layout.Size);

    // One axis of a frame without the finger: spring back inside the ends, else coast and slow down.
    private float Settle(float position, float offset, ref float velocity, bool enabled, float deltaTime)
    {
        if (!enabled)
        {
            velocity = 0;
            return position;
        }

        if (offset != 0)
        {
            if (Math.Abs(offset) < 0.5f)
            {
                velocity = 0;
                return position + offset;
            }

            var settled = SmoothDamp(position, position + offset, ref velocity, Elasticity, deltaTime);
            if (Math.Abs(velocity) < 1)
            {
                velocity = 0;
            }

            return settled;
        }

        if (!Inertia)
        {
            velocity = 0;
            return position;
        }

        velocity *= MathF.Pow(DecelerationRate, deltaTime);
        if (Math.Abs(velocity) < 1)
        {
            velocity = 0;
        }

        return position + (velocity * deltaTime);
    }

    /// <summary>The move that brings the content back within its ends, zero when it is within them.</summary>
    private Vector2 Offset()
    {
        var view = Viewport.Layout.Rect;
        var content = Content.Layout.Rect;
        return new Vector2(
            Horizontal ? Correction(content.Left, content.Width, view.Left, view.Width) : 0,
            Vertical ? Correction(content.Top, content.Height, view.Top, view.Height) : 0);
    }

    // Content smaller than the view rests at its start; larger content may slide until its far edge meets the view's.
    private static float Correction(float start, float size, float viewStart, float viewSize)
    {
        var highest = viewStart;
        var lowest = viewStart + Math.Min(0, viewSize - size);
        return start > highest ? highest - start : start < lowest ? lowest - start : 0;
    }

    private static float Normalized(float start, float size, float viewStart, float viewSize)
    {
        var room = size - viewSize;
        return room <= 0 ? 0 : (viewStart - start) / room;
    }

    private static float Shift(float normalized, float start, float size, float viewStart, float viewSize)
    {
        var room = size - viewSize;
        return room <= 0 ? 0 : viewStart - (normalized * room) - start;
    }

    // How much of a pull back into bounds is given up while the finger holds the content past an end.
    private static float Rubber(float offset, float viewSize)
    {
        if (offset == 0 || viewSize <= 0)
        {
            return 0;
        }

        return (1 - (1 / ((Math.Abs(offset) * 0.55f / viewSize) + 1))) * viewSize * Math.Sign(offset);
    }

    // A critically damped spring towards the target, reaching it in about smoothTime seconds.
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var omega = 2f / Math.Max(0.0001f, smoothTime);
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        return target + ((change + temp) * decay);
    }

    private SceneObject MakeContent()
    {
        var content = new SceneObject("Content", Viewport);
        var layout = content.Layout;
        layout.Pivot = Vector2.Zero;
        layout.AnchorMin = Vector2.Zero;
        layout.AnchorMax = Vertical && !Horizontal ? new Vector2(1, 0) : Horizontal && !Vertical ? new Vector2(0, 1) : Vector2.Zero;
        layout.SizeDelta = Vector2.Zero;
        layout.AnchoredPosition = Vector2.Zero;
        return content;
    }

}
