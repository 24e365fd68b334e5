using System.Numerics;

namespace Brolt.Kit.DynamicView;

/// <summary>The easing curves of paging and of the bounce animation.</summary>
public static class EasingUtils
{
    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static float Lerp(float start, float end, float t) => start + ((end - start) * Clamp01(t));

    /// <summary>Ease-out cubic between two positions.</summary>
    public static float LerpScroll(float start, float end, float t) => Lerp(start, end, 1 - MathF.Pow(1 - Clamp01(t), 3));

    public static Vector2 LerpBounceIn(Vector2 start, Vector2 end, float t) => start + ((end - start) * Clamp01(MathF.Pow(Clamp01(t), 3)));

    public static Vector2 LerpBounceOut(Vector2 start, Vector2 end, float t) => start + ((end - start) * Clamp01(1 - MathF.Pow(1 - Clamp01(t), 3)));
}
