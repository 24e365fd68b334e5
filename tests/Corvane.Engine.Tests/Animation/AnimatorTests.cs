/*
 * Runs a TestWorld's host for set lengths of time and reads what an Animator and a ParticleSystem
 * have become in between.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void StatesPlayTheirTracksFireEventsAndMoveOnTriggersAndAtTheirEnd()
    {
        using var t = new TestWorld();
        var target = t.Scene.CreateObject("target");
        var animator = target.AddComponent<Animator>();
        var value = -1f;
        var ended = 0;
        // The null source lets "pop" fire while Idle is current, and Pop's next state takes over
        // once its 0.5 s have run.
        animator
            .AddState(new AnimationClip("Idle", loop: true).Track(v => value = v, new Keyframe(0, 0), new Keyframe(1, 0)))
            .AddState(new AnimationClip("Pop").Track(v => value = v, new Keyframe(0, 0), new Keyframe(0.5f, 10)).Event(0.5f, () => ended++), next: "Idle")
            .AddTransition(null, "pop", "Pop");
        t.Host.Step();
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("pop");
        t.Host.RunSeconds(0.25);
        Assert.Equal("Pop", animator.CurrentStateName);
        // Halfway through the 0.5 s ramp from 0 to 10 the value is near 5; the range allows for
        // frame steps.
        Assert.InRange(value, 3f, 7f);

        t.Host.RunSeconds(0.4);
        Assert.Equal(1, ended);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(Animator.StringToHash("Pop"), Animator.StringToHash("Pop"));
        Assert.NotEqual(Animator.StringToHash("ShowLeft"), Animator.StringToHash("ShowRight"));
    }

    [Fact]
    public void ParticlesLiveTheirLifeAndThenAreGone()
    {
        using var t = new TestWorld();
        var burst = t.Scene.CreateObject("burst").AddComponent(new ParticleSystem { Lifetime = new(0.2f, 0.3f), Capacity = 10 });
        burst.Emit(25);
        // Capacity cuts the 25 asked for down to 10, and 0.4 s outlasts the longest lifetime of
        // 0.3 s.
        Assert.Equal(10, burst.AliveCount);
        t.Host.RunSeconds(0.4);
        Assert.False(burst.IsAlive);
    }
}
