using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using FirstUseIndicator;

namespace Corvane.Game.Scenes;

/// <summary>Shows the tutorial row's halo while its first-use hint is on, and pulses it with the hint's animation.</summary>
public sealed class TrackListHint : SceneComponent
{
    public Animator animator { get; set; } = null!;

    public CanvasGroup halo { get; set; } = null!;

    /// <summary>The pulse's own brightness, written by the animation.</summary>
    public float Pulse { get; set; }

    protected override void OnUpdate(float deltaTime) =>
        halo.Alpha = animator.GetBool(FirstUseAnnimation.animationParameterName) ? Pulse : 0;
}
