using System.Numerics;

namespace Brolt.Kit.DynamicView;

/// <summary>The easing curves of paging and of the bounce animation, and the set of curves they belong to.</summary>
public static class EasingUtils
{
    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static float Lerp(float start, float end, float t) => start + ((end - start) * Clamp01(t));

    /// <summary>Ease-out cubic between two positions.</summary>
    public static float LerpScroll(float start, float end, float t) => Lerp(start, end, 1 - MathF.Pow(1 - Clamp01(t), 3));

    public static Vector2 LerpBounceIn(Vector2 start, Vector2 end, float t) => start + ((end - start) * Clamp01(MathF.Pow(Clamp01(t), 3)));

    public static Vector2 LerpBounceOut(Vector2 start, Vector2 end, float t) => start + ((end - start) * Clamp01(1 - MathF.Pow(1 - Clamp01(t), 3)));

    public static float EaseInCube(float t) => t * t * t;

    public static float EaseOutCube(float t) => 1 - MathF.Pow(1 - t, 3);

    public static float EaseInQuart(float t) => t * t * t * t;

    public static float EaseOutQuart(float t) => 1 - MathF.Pow(1 - t, 4);

    public static float EaseInSine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    public static float EaseInCirc(float t) => 1 - MathF.Sqrt(1 - (t * t));
}
