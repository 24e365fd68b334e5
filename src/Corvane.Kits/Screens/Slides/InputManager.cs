/*
 * Turns the world's pointers into a list whose first entry is the one to follow for dragging, and
 * which is empty when nothing is held down.
 */
using System.Numerics;
using Corvane.Engine.Input;
using Corvane.Engine.Scenes;

namespace Brolt.Kit.DynamicView;

/// <summary>The pointers held down now: the primary pointer first, then every finger.</summary>
public static class InputManager
{
    public static List<TouchInput> Touches(World world)
    {
        var touches = new List<TouchInput>();
        var height = world.Screen.Height;
        Pointer? primary = null;
        foreach (var pointer in world.Input.Pointers)
        {
            if (pointer.Phase is PointerPhase.Ended or PointerPhase.Canceled)
            {
                continue;
            }

            if (pointer.IsMouse)
            {
                // A mouse wins over fingers wherever it stands in the list; without one, the first
                // finger still down is primary.
                primary = pointer;
                break;
            }

            primary ??= pointer;
        }

        if (primary is null)
        {
            return touches;
        }

        // A primary finger appears twice, here as Mouse and again below as Touchscreen, so the
        // list's length is not the number of fingers.
        touches.Add(new TouchInput(TouchInput.InputType.Mouse, Flip(primary.Position, height)));
        foreach (var pointer in world.Input.Pointers)
        {
            if (!pointer.IsMouse && pointer.Phase is not (PointerPhase.Ended or PointerPhase.Canceled))
            {
                touches.Add(new TouchInput(TouchInput.InputType.Touchscreen, Flip(pointer.Position, height)));
            }
        }

        return touches;
    }

    /// <summary>
    /// Turns y to point upward: on a screen 800 high, y 100 becomes 700.
    /// </summary>
    private static Vector3 Flip(Vector2 position, int height) => new(position.X, height - position.Y, 0);
}
