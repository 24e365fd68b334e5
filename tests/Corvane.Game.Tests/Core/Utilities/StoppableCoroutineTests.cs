/*
 * Checks a holder that lets one routine run at a time, through an Owner component that starts
 * counting routines on itself. Start passes a new Run to the holder, which refuses it while
 * another is held or when the owner is inactive. The routine frees the holder by calling
 * OnRoutineCompleted as its last act, and StopRoutine frees it when the routine is cut short.
 */
using System.Collections;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Tests.Core.Utilities;

[Collection(AppState.Collection)]
public sealed class StoppableCoroutineTests : IDisposable
{
    private readonly AppState _app = new();
    private readonly HeadlessHost _host = new();
    private readonly Owner _owner;

    public StoppableCoroutineTests()
    {
        _host.World.RegisterScene("Test", _ => { });
        _owner = _host.World.LoadScene("Test").CreateObject("owner").AddComponent(new Owner());
    }

    public void Dispose()
    {
        _host.Dispose();
        _app.Dispose();
    }

    [Fact]
    public void A_second_start_is_refused_and_never_runs()
    {
        Assert.True(_owner.Start(frames: 3));
        Assert.False(_owner.Start(frames: 1));

        Assert.True(_owner.Holder.GetIsRunning());
        Assert.Equal(1, _owner.Runs);
    }

    [Fact]
    public void A_routine_that_completes_frees_the_holder_for_a_new_start()
    {
        _owner.Start(frames: 2);
        _host.RunFrames(3);

        Assert.False(_owner.Holder.GetIsRunning());
        // With 0 frames the routine runs to its end inside the start call, so OnRoutineCompleted
        // arrives before StartRoutine returns. The start still reports true, and the holder must
        // not be left marked as running.
        Assert.True(_owner.Start(frames: 0));
        Assert.False(_owner.Holder.GetIsRunning());
        Assert.Equal(2, _owner.Runs);
    }

    [Fact]
    public void Stopping_ends_the_routine_and_answers_whether_one_was_held()
    {
        Assert.False(_owner.Holder.StopRoutine(_owner));

        _owner.Start(frames: 100);
        Assert.True(_owner.Holder.StopRoutine(_owner));
        _host.RunFrames(2);

        Assert.False(_owner.Holder.GetIsRunning());
        Assert.Equal(0, _owner.Completed);
    }

    [Fact]
    public void An_inactive_host_refuses_the_start()
    {
        _owner.Object.SetActive(false);

        Assert.False(_owner.Start(frames: 1));
        Assert.False(_owner.Holder.GetIsRunning());
    }

    private sealed class Owner : SceneComponent
    {
        /// <summary>
        /// Used without ever being constructed, so it is a value type. It has to stay a field,
        /// because a property would hand out copies and lose the changes made by its methods.
        /// </summary>
        public StoppableCoroutine Holder;

        public int Runs { get; private set; }

        public int Completed { get; private set; }

        public bool Start(int frames) => Holder.StartRoutine(this, Run(frames));

        private IEnumerator Run(int frames)
        {
            // An iterator's body does not begin until it is first advanced, so a refused start
            // leaves this count unchanged.
            Runs++;
            for (var i = 0; i < frames; i++)
            {
                yield return null;
            }
            Completed++;
            Holder.OnRoutineCompleted();
        }
    }
}
