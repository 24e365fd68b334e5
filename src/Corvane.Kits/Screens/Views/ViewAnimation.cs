using System.Collections;
using System.Numerics;
using Corvane.Engine.Routines;
using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// The ten animation styles. Each applies its start state at once, waits for its slide to show and its
/// initial delay, then runs: each run eases from its start to its end value, every frame, and repeats
/// after the loop delay as long as its loop count asks.
/// </summary>
public static class ViewAnimation
{
    private const float BounceScale = 1.1f;
    private const float ShakeDegrees = 8f;

    /// <summary>The routine of an animation, or null for a style that does not exist.</summary>
    public static IEnumerator? For(View view, AnimationParameters animation) => animation.Style switch
    {
        "fadeIn" => Run(view, animation, Fade(view, fadeIn: true)),
        "fadeOut" => Run(view, animation, Fade(view, fadeIn: false)),
        "blink" => Run(view, animation, Blink(view)),
        "zoom" => Run(view, animation, Zoom(view)),
        "bounce" => Run(view, animation, Bounce(view)),
        "shake" => Run(view, animation, Shake(view)),
        "slideLeft" or "slideRight" or "slideUp" or "slideDown" => Run(view, animation, Slide(view, animation.Style)),
        _ => null,
    };

    /// <summary>Where a sliding view starts, y-up in canvas units, so that it enters from outside the screen.</summary>
    public static Vector2 SlideStartOffset(string style, Vector2 anchorMin, Vector2 anchorMax, float screenWidth, float screenHeight, float pixelsPerUnit)
    {
        var w = screenWidth;
        var h = screenHeight;
        return style switch
        {
            "slideRight" => new Vector2((w - (anchorMin.X * w)) / 0.96f / pixelsPerUnit, 0),
            "slideLeft" => new Vector2(-((anchorMin.X * w) + ((anchorMax.X - anchorMin.X) * w)) / 0.96f / pixelsPerUnit, 0),
            "slideUp" => new Vector2(0, (h - (anchorMin.Y * h)) / 0.96f / pixelsPerUnit),
            _ => new Vector2(0, -((anchorMin.Y * h) + ((anchorMax.Y - anchorMin.Y) * h)) / 0.96f / pixelsPerUnit),
        };
    }

    private static IEnumerator Run(View view, AnimationParameters animation, Style style)
    {
        style.Start();
        while (!view.ViewDidShow)
        {
            yield return null;
        }

        if (animation.InitialDelay > 0)
        {
            yield return new WaitSeconds(animation.InitialDelay);
        }

        style.AfterDelay?.Invoke();
        for (var run = 1; ; run++)
        {
            var t = 0f;
            while (t < animation.Duration)
            {
                style.Apply(t / animation.Duration);
                yield return null;
                t += view.Time.DeltaTime;
            }

            style.Apply(1);
            if (!animation.RunsAgainAfter(run))
            {
                yield break;
            }

            // Always a frame between runs, so that an endless animation of no length never holds a frame.
            yield return new WaitSeconds(animation.LoopDelay);
        }
    }

    private static Style Fade(View view, bool fadeIn)
    {
        var borderAlpha = 0f;
        return new Style(
            () =>
            {
                borderAlpha = view.Material.BorderColor.Alpha / 255f;
                if (fadeIn)
                {
                    view.Group.Alpha = 0;
                    SetBorderAlpha(view, 0);
                }
            },
            f =>
            {
                var shown = fadeIn ? f : 1 - f;
                view.Group.Alpha = EasingUtils.Lerp(0, view.BaseAlpha, shown);
                SetBorderAlpha(view, EasingUtils.Lerp(0, borderAlpha, shown));
            });
    }

    private static Style Blink(View view)
    {
        var borderAlpha = 0f;
        return new Style(
            () => borderAlpha = view.Material.BorderColor.Alpha / 255f,
            f =>
            {
                var shown = f < 0.5f ? 1 - (f * 2) : (f - 0.5f) * 2;
                view.Group.Alpha = EasingUtils.Lerp(0, view.BaseAlpha, shown);
                SetBorderAlpha(view, EasingUtils.Lerp(0, borderAlpha, shown));
            });
    }

    private static Style Zoom(View view) => new(
        () => view.Object.Layout.Scale = Vector2.Zero,
        f => view.Object.Layout.Scale = new Vector2(EasingUtils.Clamp01(f)));

    private static Style Bounce(View view)
    {
        var one = Vector2.One;
        var big = new Vector2(BounceScale);
        return new Style(
            () => view.Object.Layout.Scale = one,
            f =>
            {
                var quarter = Math.Min(3, (int)(f * 4));
                var into = (f * 4) - quarter;
                view.Object.Layout.Scale = f >= 1 ? one
                    : quarter % 2 == 0 ? EasingUtils.LerpBounceIn(one, big, into)
                    : EasingUtils.LerpBounceOut(big, one, into);
            });
    }

    // Turns clockwise, back, counter-clockwise and back, a quarter of the run each.
    private static Style Shake(View view) => new(
        () => view.Object.Layout.Rotation = 0,
        f =>
        {
            var quarter = Math.Min(3, (int)(f * 4));
            var into = (f * 4) - quarter;
            var angle = quarter switch
            {
                0 => into,
                1 => 1 - into,
                2 => -into,
                _ => -(1 - into),
            };
            view.Object.Layout.Rotation = f >= 1 ? 0 : -ShakeDegrees * angle;
        });

    private static Style Slide(View view, string style)
    {
        var offset = Vector2.Zero;
        return new Style(
            () =>
            {
                var (min, max) = Anchors.Get(view.Object.Layout);
                var screen = view.World.Screen;
                offset = SlideStartOffset(style, min, max, screen.Width, screen.Height, CustomCanvasScaler.PixelsPerUnit(screen));
                Anchors.SetOffset(view.Object.Layout, offset);
            },
            f => Anchors.SetOffset(view.Object.Layout, offset * (1 - EasingUtils.Clamp01(f))))
        {
            // Read back after the delay, so that every run starts from the same place.
            AfterDelay = () => offset = Anchors.GetOffset(view.Object.Layout),
        };
    }

    private static void SetBorderAlpha(View view, float alpha)
    {
        var material = view.Material;
        material.BorderColor = material.BorderColor.WithAlpha((byte)Math.Round(Math.Clamp(alpha, 0, 1) * 255));
    }

    private sealed class Style(Action start, Action<float> apply)
    {
        public Action Start { get; } = start;

        /// <summary>Applies the value at a share of the run, 0 to 1.</summary>
        public Action<float> Apply { get; } = apply;

        public Action? AfterDelay { get; init; }
    }
}
