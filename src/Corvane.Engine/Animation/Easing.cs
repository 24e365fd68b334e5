/*
 * Shapes a keyframe's linear progress into its curve, with Linear and unlisted values passing
 * through unchanged.
 */
namespace Corvane.Engine.Animation;

public static class Easing
{
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // OutBack passes 1 before settling: t = 0.5 gives about 1.09.
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - ((1 - t) * (1 - t)),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (MathF.Pow((-2 * t) + 2, 2) / 2),
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.OutBack => 1 + (2.70158f * MathF.Pow(t - 1, 3)) + (1.70158f * MathF.Pow(t - 1, 2)),
            Ease.Step => t < 1 ? 0 : 1,
            _ => t,
        };
    }
}
