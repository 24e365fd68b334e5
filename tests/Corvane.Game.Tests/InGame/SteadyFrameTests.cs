namespace Corvane.Game.Tests.InGame;

[Collection(AppState.Collection)]
public class SteadyFrameTests
{
    /// <summary>
    /// A frame in which no action is spawned, judged or handed back to its pool moves every object and reads the
    /// clock without allocating. The score's text is left out by playing without input.
    /// </summary>
    [Fact]
    public void AFrameOfPlayWithNothingToJudgeAllocatesNothing()
    {
        using var run = new SongRun();
        run.Start();
        run.RunUntilPlaying();
        run.RunUntil(() => run.Clock.CurrentTime > 3, 10);
        var spawner = run.Manager.userActionSpawner;
        var catcher = run.Manager.userActionCatcher;
        var steady = 0;
        for (var i = 0; i < 180; i++)
        {
            // The objects themselves: one handed back and one spawned in the same frame leave the count as it was.
            var inUse = spawner.strokPool.InUse().Cast<object>().Concat(spawner.strumPool.InUse()).ToList();
            var validator = catcher.currentActionValidator;
            var status = validator?.validationStatus;
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            var eventful = !inUse.SequenceEqual(spawner.strokPool.InUse().Cast<object>().Concat(spawner.strumPool.InUse()))
                || validator != catcher.currentActionValidator
                || status != catcher.currentActionValidator?.validationStatus;
            if (!eventful)
            {
                Assert.True(allocated == 0, $"A steady frame at {run.Clock.CurrentTime:0.000} s allocated {allocated} bytes.");
                steady++;
            }
        }

        Assert.True(steady > 120, $"Only {steady} of 180 frames were steady.");
    }
}
