using System.Numerics;
using Corvane.Engine.Input;
using Corvane.Engine.Scenes;

namespace ClickScreen;

/// <summary>Reports every frame where the screen is touched (first touch, then the held mouse button), or that it is not.</summary>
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

        Raise(touch);
        Raise(mouse);
    }

    private void Raise(Pointer? pointer)
    {
        if (pointer is not null)
        {
            OnPointerDownEvent?.Invoke(pointer.Position);
        }
        else
        {
            OnPointerUpEvent?.Invoke();
        }
    }
}
