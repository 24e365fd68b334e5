using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Input;

/// <summary>What a UI handler learns of a pointer: where it is, where it was pressed and what it pressed.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    /// <summary>Screen pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public SceneObject? PressTarget { get; internal set; }

    public SceneObject? DragTarget { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Real time of the event, in seconds.</summary>
    public double Time { get; internal set; }

    /// <summary>Wheel movement, for scroll handlers.</summary>
    public Vector2 ScrollDelta { get; internal set; }
}
