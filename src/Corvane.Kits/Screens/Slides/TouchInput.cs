using System.Numerics;

namespace Brolt.Kit.DynamicView;

/// <summary>One pointer as the slide pager reads it: its kind and its position in screen pixels, y upward.</summary>
public readonly record struct TouchInput(TouchInput.InputType Type, Vector3 Position)
{
    public enum InputType
    {
        Mouse = 0,
        Touchscreen = 1,
    }
}
