/*
 * Checks that a routine yielding an AsyncAction stays suspended while the job runs on another
 * thread, and resumes whether the job returns or throws. The job blocks on an event that the test
 * controls, so frames can be run while it is certainly unfinished. The event is then set, and the
 * host runs until the routine has moved on.
 */
using System.Collections;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Tests.Core.Utilities;

[Collection(AppState.Collection)]
public sealed class AsyncActionTests : IDisposable
{
    private readonly AppState _app = new();
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        _app.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoutineYieldingItWaitsForTheJobOnItsOwnThreadEvenWhenTheJobFails(bool fails)
    {
        using var release = new ManualResetEventSlim();
        var mainThread = Environment.CurrentManagedThreadId;
        // The job fills the first two values and the routine sets the third, so the first two are
        // read only after resumed has turned true.
        var (given, jobThread, resumed) = ((string?)null, 0, false);
        IEnumerator Waiting()
        {
            yield return new AsyncAction(
                parameter =>
                {
                    (given, jobThread) = (parameter, Environment.CurrentManagedThreadId);
                    release.Wait();
                    if (fails)
                    {
                        throw new InvalidOperationException("job failed");
                    }
                },
                "song.json");
            resumed = true;
        }

        _host.World.RegisterScene("Jobs", _ => { });
        _host.World.LoadScene("Jobs").CreateObject("Runner").AddComponent(new Runner()).StartRoutine(Waiting());
        _host.RunFrames(10);
        // The job cannot have finished here because release is not set yet, so a routine resumed
        // by now would not have waited for it.
        Assert.False(resumed);

        release.Set();
        Assert.True(_host.RunUntilReal(() => resumed));
        Assert.Equal("song.json", given);
        Assert.NotEqual(mainThread, jobThread);
    }

    private sealed class Runner : SceneComponent;
}
