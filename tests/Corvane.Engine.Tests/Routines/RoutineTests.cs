/*
 * Pins down when routines advance, wait and end. Small iterators run on an empty Host component in
 * a test world; each step of the world moves them on, and a journal or IsDone shows how far they
 * got. The iterators at the end each provide one behaviour: nesting, waiting, running forever or
 * failing. Starting a routine already runs its first part, so the checks distinguish what happens
 * in that call from what needs a step.
 */
using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Routines;

public class RoutineTests
{
    [Fact]
    public void FirstStepRunsInsideTheStartingCallAndNestedRoutinesResumeTheirParent()
    {
        using var t = new TestWorld();
        var host = t.Scene.CreateObject("host").AddComponent(new Host());
        var journal = new List<string>();

        var routine = host.StartRoutine(Outer(journal));
        Assert.Equal(["outer:1", "inner:1"], journal);

        t.Host.Step();
        // One step finishes the inner routine and carries the outer on to its next yield. That
        // last yield is why the outer needs one more step to be done.
        Assert.Equal(["outer:1", "inner:1", "inner:2", "outer:2"], journal);
        Assert.False(routine.IsDone);
        t.Host.Step();
        Assert.True(routine.IsDone);
    }

    /// <summary>A prepared routine waits for its start, then runs as one started at once; a second start or another component's changes nothing.</summary>
    [Fact]
    public void APreparedRoutineRunsOnlyOnceStartedAndOnlyOnce()
    {
        using var t = new TestWorld();
        var host = t.Scene.CreateObject("host").AddComponent(new Host());
        var other = t.Scene.CreateObject("other").AddComponent(new Host());
        var journal = new List<string>();

        var prepared = host.PrepareRoutine(Outer(journal));
        t.Host.Step();
        Assert.Empty(journal);
        Assert.False(prepared.IsStarted);

        // The refused start must leave the routine untouched, since its own host still starts it
        // from the beginning on the next line.
        Assert.Throws<ArgumentException>(() => other.StartRoutine(prepared));
        Assert.Same(prepared, host.StartRoutine(prepared));
        Assert.Equal(["outer:1", "inner:1"], journal);
        // A repeated start neither throws nor counts as a step: had it advanced the routine,
        // inner:2 would be in the journal.
        host.StartRoutine(prepared);
        Assert.Equal(["outer:1", "inner:1"], journal);

        t.Host.Step();
        Assert.Equal(["outer:1", "inner:1", "inner:2", "outer:2"], journal);
        t.Host.Step();
        Assert.True(prepared.IsDone);
    }

    [Fact]
    public void WaitsHoldUntilTheirTimeOrCondition()
    {
        using var t = new TestWorld();
        var host = t.Scene.CreateObject("host").AddComponent(new Host());
        var flag = false;
        var timed = host.StartRoutine(Wait(new WaitSeconds(0.5)));
        var conditional = host.StartRoutine(Wait(new WaitUntil(() => flag)));

        // 0.45 seconds falls short of the 0.5 waited for and 0.55 is past it, so the check does
        // not hang on the exact frame in which the wait ends.
        t.Host.RunSeconds(0.45);
        Assert.False(timed.IsDone);
        t.Host.RunSeconds(0.1);
        Assert.True(timed.IsDone);
        Assert.False(conditional.IsDone);
        // Setting the flag finishes nothing by itself; the condition is looked at in the next
        // step.
        flag = true;
        t.Host.Step();
        Assert.True(conditional.IsDone);
    }

    [Fact]
    public void StoppingOrDeactivatingEndsRoutinesAndAFailureEndsOnlyItsOwn()
    {
        using var t = new TestWorld();
        var obj = t.Scene.CreateObject("host");
        var host = obj.AddComponent(new Host());
        var stopped = host.StartRoutine(Forever());
        var failing = host.StartRoutine(FailLater());
        var survivor = host.StartRoutine(Forever());

        host.StopRoutine(stopped);
        // The failing routine yielded in its starting call and throws when first resumed here. The
        // exception must not come out of this call, and the survivor must keep running.
        t.Host.RunFrames(2);
        Assert.True(stopped.IsDone);
        Assert.True(failing.IsDone);
        Assert.False(survivor.IsDone);

        // Deactivating ends the routine at once, without a step; the world's count is read only
        // after the following step.
        obj.SetActive(false);
        Assert.True(survivor.IsDone);
        t.Host.Step();
        Assert.Equal(0, t.World.Routines.Count);
    }

    private static IEnumerator Outer(List<string> journal)
    {
        journal.Add("outer:1");
        yield return Inner(journal);
        journal.Add("outer:2");
        yield return null;
    }

    private static IEnumerator Inner(List<string> journal)
    {
        journal.Add("inner:1");
        yield return null;
        journal.Add("inner:2");
    }

    private static IEnumerator Wait(IWait wait)
    {
        // The wait is the only yield, so the routine is done as soon as it is resumed after it.
        yield return wait;
    }

    private static IEnumerator Forever()
    {
        // It has no end of its own, so IsDone can only become true through a stop or a
        // deactivation from outside.
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator FailLater()
    {
        yield return null;
        throw new InvalidOperationException("broken routine");
    }

    /// <summary>
    /// Needs no members: starting, preparing and stopping routines are inherited from
    /// SceneComponent.
    /// </summary>
    private sealed class Host : SceneComponent
    {
    }
}
