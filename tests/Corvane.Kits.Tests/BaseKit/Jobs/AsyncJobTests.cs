/*
 * Runs coroutine jobs through AsyncJobExecutorBehaviour in a world stepped by hand. Complete
 * records the frame number and the result of each completion, so one list shows when a job ended,
 * how it ended and that it did so once. The frame count is 0 until a test runs frames.
 */
using System.Collections;
using Brolt.Kit.BaseKit.Async;

namespace Corvane.Kits.Tests.BaseKit.Jobs;

[Collection(AppState.Collection)]
public sealed class AsyncJobTests : IDisposable
{
    private readonly SteppedWorld _world = new();
    private readonly List<(long Frame, bool Success)> _completions = [];
    private readonly AsyncJobExecutorBehaviour _executor;

    public AsyncJobTests() => _executor = _world.Scene.CreateObject("Jobs").AddComponent(new AsyncJobExecutorBehaviour());

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TasksRunSideBySideAndTheLastToEndCompletesTheJobOnce()
    {
        var job = new AsyncJob([Frames(2), Frames(5), Frames(3)], Complete);

        _executor.Execute(job);
        _world.Host.RunFrames(10);

        // The tasks run together, so the longest, Frames(5), sets the end at frame 5; one after
        // another they would need 2 + 5 + 3 = 10.
        Assert.Equal([(5L, true)], _completions);
    }

    [Fact]
    public void CancelStopsTheRunningTaskAndCompletesWithFalseInsideTheCall()
    {
        var reachedEnd = false;
        var job = new AsyncJob([Frames(1), Frames(4, () => reachedEnd = true)], Complete);
        _executor.Execute(job);
        // After two frames the first task has ended and the second has not, so the cancel hits a
        // half-finished job.
        _world.Host.RunFrames(2);

        _executor.Cancel(job);
        // Checked before another frame runs, which proves that Cancel itself calls the completion.
        Assert.Equal([(2L, false)], _completions);

        _world.Host.RunFrames(5);
        Assert.False(reachedEnd);
        Assert.Single(_completions);
    }

    [Fact]
    public void AFinishedJobIsNotRunAgainUntilCancelledAndNeverCompletesTwice()
    {
        var starts = 0;
        IEnumerator Counted()
        {
            starts++;
            yield return null;
        }

        var job = new AsyncJob(Counted(), Complete);
        _executor.Execute(job);
        _world.Host.RunFrames(2);
        _executor.Execute(job);
        Assert.Equal(1, starts);

        _executor.Cancel(job);
        _executor.Execute(job);
        _world.Host.RunFrames(2);

        // Neither the Cancel after the end nor the Execute that follows adds an entry; the one
        // from frame 1 stands alone.
        Assert.Equal([(1L, true)], _completions);
    }

    [Fact]
    public void OnlyTheAnswerThatReachesTheTaskCountCallsTheCompletion()
    {
        var job = new AsyncJob([Frames(1), Frames(1)], Complete);

        // With two tasks, the first answer counts as 1 of 2, the second reaches 2 and passes on
        // its own true, and the third comes too late. The earlier false is not merged into the
        // result.
        job.NotifyCallback(false);
        job.NotifyCallback(true);
        job.NotifyCallback(false);

        Assert.Equal([(0L, true)], _completions);
    }

    [Fact]
    public void AJobNeedsItsTasksAndItsCompletion()
    {
        Assert.Equal("Object is null", Assert.Throws<Exception>(() => new AsyncJob((List<IEnumerator>)null!, Complete)).Message);
        Assert.Equal("Object is null", Assert.Throws<Exception>(() => new AsyncJob(Frames(1), null!)).Message);
        Assert.StartsWith("AsyncJob : Must be at least one Task", Assert.Throws<ArgumentException>(() => new AsyncJob([], Complete)).Message);
    }

    private void Complete(bool success) => _completions.Add((_world.Host.World.Time.FrameCount, success));

    /// <summary>
    /// Executing the job runs a task to its first yield, so Frames(n) ends n frames later; atEnd
    /// runs only if the task is resumed after its last yield.
    /// </summary>
    private static IEnumerator Frames(int frames, Action? atEnd = null)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }

        atEnd?.Invoke();
    }
}
