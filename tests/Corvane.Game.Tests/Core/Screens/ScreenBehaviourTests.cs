/*
 * Checks how a screen moves between Hidden, Showing, Shown and Hiding. Build gives it a canvas and
 * an animator whose clips call OnShowAnimationEnd or OnHideAnimationEnd, which end the two moving
 * states. The tests request Show and Hide and step a headless host to advance the clips; requests
 * made before the first step are held and replayed.
 */
using AppScreen;
using Corvane.Engine.Animation;
using Corvane.Engine.Hosting;
using Corvane.Engine.Ui;

namespace Corvane.Game.Tests.Core.Screens;

[Collection(AppState.Collection)]
public class ScreenBehaviourTests
{
    [Fact]
    public void ShowAndHideMoveThroughTheStatesAndAnimationsEndThem()
    {
        using var state = new AppState();
        using var host = new HeadlessHost();
        var (screen, canvas) = Build(host, canvasEnabled: false);
        host.Step();
        Assert.Equal(ScreenBehaviour.Visibility.Hidden, screen.GetVisibility());

        screen.Show(ScreenTransitionOrientation.Left);
        Assert.Equal(ScreenBehaviour.Visibility.Showing, screen.GetVisibility());
        Assert.True(canvas.Enabled);
        // Half a second outlasts the clip's event at 0.3, so Showing has ended.
        host.RunSeconds(0.5);
        Assert.Equal(ScreenBehaviour.Visibility.Shown, screen.GetVisibility());

        screen.Hide(ScreenTransitionOrientation.Bottom);
        Assert.Equal(ScreenBehaviour.Visibility.Hiding, screen.GetVisibility());
        // A Show during Hiding goes straight to Shown, with no second Showing.
        screen.Show(ScreenTransitionOrientation.Right);
        Assert.Equal(ScreenBehaviour.Visibility.Shown, screen.GetVisibility());

        // None has no clip to wait for, so the screen is Hidden and its canvas off at once.
        screen.Hide(ScreenTransitionOrientation.None);
        Assert.Equal(ScreenBehaviour.Visibility.Hidden, screen.GetVisibility());
        Assert.False(canvas.Enabled);
        // No show is running, so an end of animation is refused.
        Assert.Throws<InvalidOperationException>(screen.OnShowAnimationEnd);
        Assert.Throws<ArgumentOutOfRangeException>(() => screen.Show((ScreenTransitionOrientation)9));
    }

    [Fact]
    public void RequestsBeforeTheFirstFrameAreReplayedWhenTheyStillApply()
    {
        using var state = new AppState();
        using var host = new HeadlessHost();
        var (shown, _) = Build(host, canvasEnabled: true);
        shown.Show(ScreenTransitionOrientation.Left);
        shown.Hide(ScreenTransitionOrientation.Left);
        var (hidden, _) = Build(host, canvasEnabled: false);
        hidden.Hide(ScreenTransitionOrientation.Left);
        // The first frame replays the requests. The enabled canvas counts as shown, so its Show
        // changes nothing and its Hide starts Hiding; the disabled one is already hidden, so its
        // Hide is dropped.
        host.Step();

        Assert.Equal(ScreenBehaviour.Visibility.Hiding, shown.GetVisibility());
        Assert.Equal(ScreenBehaviour.Visibility.Hidden, hidden.GetVisibility());
    }

    private static (ScreenBehaviour Screen, Canvas Canvas) Build(HeadlessHost host, bool canvasEnabled)
    {
        host.World.RegisterScene("s", _ => { });
        // A second call within a test reuses the active scene, so both screens live in the same
        // one.
        var scene = host.World.ActiveScene.Name == "s" ? host.World.ActiveScene : host.World.LoadScene("s");
        var root = scene.CreateObject("screen");
        var canvas = root.AddComponent(new Canvas { Enabled = canvasEnabled });
        var screen = root.AddComponent(new ScreenBehaviour { _internalCanvas = canvas });
        var animator = root.AddComponent<Animator>();
        animator.AddState(new AnimationClip("Idle"));
        foreach (var side in new[] { "Bottom", "Left", "Right" })
        {
            // The clips hold methods of this screen, so it must exist before the animator is
            // filled.
            animator.AddState(new AnimationClip("Show" + side).Event(0.3f, screen.OnShowAnimationEnd));
            animator.AddState(new AnimationClip("Hide" + side).Event(0.3f, screen.OnHideAnimationEnd));
        }

        screen._internalAnimatorController = animator;
        return (screen, canvas);
    }
}
