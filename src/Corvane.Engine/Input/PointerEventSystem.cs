/*
 * Replays the frame's pointer samples in arrival order against the scene's touch targets, then
 * deals with the wheel and the mouse's hover. Each press keeps one data object, filed by pointer
 * id from down to up or cancel, so that later calls reach the targets chosen when it began.
 * Handlers are found by walking from the hit object up through its parents. Process has to run
 * before InputState.EndFrame, which clears the samples and the wheel.
 */
using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Input;

/// <summary>
/// Turns pointer events into UI calls: down, up and click on what was pressed, drags on the nearest
/// draggable ancestor once the pointer has moved far enough, wheel scrolls and mouse hover.
/// </summary>
public sealed class PointerEventSystem
{
    /// <summary>Movement, in logical pixels, that turns a press into a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly World _world;
    private readonly Dictionary<int, PointerEventData> _presses = [];
    /// <summary>
    /// Data of finished presses, handed out again by Press; a handler that keeps a reference will
    /// see it refilled for another press.
    /// </summary>
    private readonly Stack<PointerEventData> _spare = new();
    private readonly PointerEventData _hover = new();
    private SceneObject? _hovered;
    private Vector2? _lastHover;
    private long _targetsFrame = -1;

    internal PointerEventSystem(World world) => _world = world;

    /// <summary>True while some pointer is dragging a UI element.</summary>
    public bool IsAnyDragging
    {
        get
        {
            foreach (var press in _presses.Values)
            {
                if (press.IsDragging)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The object of the topmost touch target under a screen point.</summary>
    public SceneObject? ObjectAt(Vector2 screenPoint)
    {
        RefreshTargets();
        // A topmost target that is not interactable gives null, so it hides whatever lies beneath
        // it.
        return _world.Renderer.Raycast(screenPoint) is { } hit && hit.Interactable ? hit.Graphic.Object : null;
    }

    /// <summary>True when a touch target lies under the point, interactable or not.</summary>
    public bool IsOverUi(Vector2 screenPoint)
    {
        RefreshTargets();
        return _world.Renderer.Raycast(screenPoint) is not null;
    }

    internal void Process(InputState input)
    {
        var samples = input.Samples;
        for (var i = 0; i < samples.Count; i++)
        {
            var sample = samples[i];
            switch (sample.Kind)
            {
                case PointerEventKind.Down:
                    Press(sample);
                    break;
                case PointerEventKind.Move:
                    Move(sample);
                    break;
                default:
                    Release(sample, sample.Kind == PointerEventKind.Up);
                    break;
            }
        }

        if (input.WheelDelta != Vector2.Zero && input.HoverPosition is { } at)
        {
            Scroll(at, input.WheelDelta);
        }

        // Comparing positions spares a still mouse the raycast; null, for a mouse outside the
        // window, counts as a change too.
        if (input.HoverPosition != _lastHover)
        {
            _lastHover = input.HoverPosition;
            Hover(input.HoverPosition);
        }
    }

    private void RefreshTargets()
    {
        // Hit targets are rebuilt once per frame count, on the first lookup, however many samples
        // follow.
        if (_targetsFrame == _world.Time.FrameCount)
        {
            return;
        }

        _targetsFrame = _world.Time.FrameCount;
        _world.Renderer.RefreshHitTargets();
    }

    private void Press(PointerSample sample)
    {
        var target = ObjectAt(sample.Position);
        var data = _spare.Count > 0 ? _spare.Pop() : new PointerEventData();
        data.PointerId = sample.PointerId;
        data.Position = sample.Position;
        data.PressPosition = sample.Position;
        data.Delta = Vector2.Zero;
        data.Time = sample.Time;
        data.IsDragging = false;
        // A press on a label inside a clickable button, with no down handler on the way up, takes
        // the button as its target; with neither handler, the hit object itself is kept.
        data.PressTarget = Find<IPointerDownHandler>(target)?.Object ?? Find<IPointerClickHandler>(target)?.Object ?? target;
        data.DragTarget = Find<IDragHandler>(target)?.Object;
        _presses[sample.PointerId] = data;
        Find<IPointerDownHandler>(target)?.Handler.OnPointerDown(data);
    }

    private void Move(PointerSample sample)
    {
        // A move without a filed press has nothing to drag.
        if (!_presses.TryGetValue(sample.PointerId, out var data))
        {
            return;
        }

        data.Delta = sample.Position - data.Position;
        data.Position = sample.Position;
        data.Time = sample.Time;
        // The straight distance from the press point counts, not the path's length: at density 2,
        // exactly 20 pixels is still a press and 21 starts a drag.
        if (!data.IsDragging && data.DragTarget is not null
            && Vector2.Distance(data.PressPosition, sample.Position) > DragThreshold * _world.Screen.Density)
        {
            data.IsDragging = true;
            Find<IBeginDragHandler>(data.DragTarget)?.Handler.OnBeginDrag(data);
        }

        // The move that starts the drag also delivers its first OnDrag, with the delta since the
        // last sample rather than since the press.
        if (data.IsDragging && data.DragTarget is not null)
        {
            Find<IDragHandler>(data.DragTarget)?.Handler.OnDrag(data);
        }
    }

    private void Release(PointerSample sample, bool completed)
    {
        // Taking the entry out first means IsAnyDragging no longer counts this press while the
        // handlers below run.
        if (!_presses.Remove(sample.PointerId, out var data))
        {
            return;
        }

        data.Delta = sample.Position - data.Position;
        data.Position = sample.Position;
        data.Time = sample.Time;
        if (data.IsDragging && data.DragTarget is not null)
        {
            Find<IEndDragHandler>(data.DragTarget)?.Handler.OnEndDrag(data);
        }

        Find<IPointerUpHandler>(data.PressTarget)?.Handler.OnPointerUp(data);
        // A click needs a real lift, no drag, and a release over the pressed object or a
        // descendant. Without a drag target IsDragging stays false, so a finger that wanders off
        // and returns still clicks.
        if (completed && !data.IsDragging && data.PressTarget is { } pressed && IsWithin(ObjectAt(sample.Position), pressed))
        {
            Find<IPointerClickHandler>(pressed)?.Handler.OnPointerClick(data);
        }

        // Dropping the targets keeps the pooled data from holding scene objects alive.
        data.PressTarget = null;
        data.DragTarget = null;
        _spare.Push(data);
    }

    private void Scroll(Vector2 at, Vector2 delta)
    {
        var found = Find<IScrollHandler>(ObjectAt(at));
        if (found is null)
        {
            return;
        }

        _hover.Position = at;
        _hover.ScrollDelta = delta;
        found.Value.Handler.OnScroll(_hover);
    }

    private void Hover(Vector2? at)
    {
        var target = at is { } p ? ObjectAt(p) : null;
        // Comparing the handler's object, not the hit one, keeps moves between children of one
        // handler from raising exit and enter.
        var enter = Find<IPointerEnterHandler>(target)?.Object;
        if (enter == _hovered)
        {
            return;
        }

        _hover.Position = at ?? Vector2.Zero;
        if (_hovered is not null && Find<IPointerExitHandler>(_hovered) is { } exit)
        {
            exit.Handler.OnPointerExit(_hover);
        }

        _hovered = enter;
        if (enter is not null && Find<IPointerEnterHandler>(enter) is { } entered)
        {
            entered.Handler.OnPointerEnter(_hover);
        }
    }

    private static bool IsWithin(SceneObject? node, SceneObject ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    // The nearest active handler of the kind, on the object or its ancestors.
    private static (T Handler, SceneObject Object)? Find<T>(SceneObject? start)
        where T : class
    {
        // The nearest object wins, then component order; an inactive handler is passed over and
        // the search goes on upwards.
        for (var node = start; node is not null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && components[i].IsActivated)
                {
                    return (handler, node);
                }
            }
        }

        return null;
    }
}
