using System.Numerics;
using Corvane.Engine.Input;
using Corvane.Engine.Scenes;

namespace ClickScreen;

/// <summary>
/// Reports every frame where the screen is touched (the first touch, else the held mouse button), or that it is not.
/// Touches do not stand in for the mouse here, so one report a frame covers both.
/// </summary>
public sealed class ClickDetector : SceneComponent
{
    /// <summary>A screen position in pixels.</summary>
    public event Action<Vector2>? OnPointerDownEvent;

    public event Action? OnPointerUpEvent;

    protected override void OnUpdate(float deltaTime)
    {
        Pointer? touch = null;
        Pointer? mouse = null;
        foreach (var pointer in World.Input.Pointers)
        {
            if (pointer.Phase is PointerPhase.Ended or PointerPhase.Canceled)
            {
                continue;
            }

            if (pointer.Id == InputState.MouseId)
            {
                mouse ??= pointer;
            }
            else
            {
                touch ??= pointer;
            }
        }

        if ((touch ?? mouse) is { } held)
        {
            OnPointerDownEvent?.Invoke(held.Position);
        }
        else
        {
            OnPointerUpEvent?.Invoke();
        }
    }
}
