namespace Brolt.Kit.DynamicView;

public static class MathUtils
{
    /// <summary>Limits a value to -1..0.</summary>
    public static float NegativeClamp01(float value) => value < -1 ? -1 : value > 0 ? 0 : value;
}
