using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Brolt.Kit.BaseKit.Async;

/// <summary>Runs each task of a job as a routine of this component.</summary>
public sealed class AsyncJobExecutorBehaviour : SceneComponent, AsyncJobExecutor
{
    private readonly Dictionary<RunningJob, Routine> _startedRunners = [];

    /// <summary>Every job executed and not cancelled since, finished or not.</summary>
    private readonly Dictionary<AsyncJob, List<RunningJob>> _asyncJobLinker = [];

    public void Execute(AsyncJob asyncJob)
    {
        if (_asyncJobLinker.ContainsKey(asyncJob))
        {
            return;
        }

        // Registered before any task starts: a task may end, and the completion run, inside StartRoutine.
        var runningJobs = new List<RunningJob>();
        _asyncJobLinker[asyncJob] = runningJobs;
        foreach (var task in asyncJob.GetTasks())
        {
            var runningJob = new RunningJob(task, asyncJob.NotifyCallback);
            runningJobs.Add(runningJob);
            var runner = StartRoutine(Run(runningJob));
            if (!runner.IsDone)
            {
                _startedRunners[runningJob] = runner;
            }
        }
    }

    public void Cancel(AsyncJob asyncJob)
    {
        if (!_asyncJobLinker.TryGetValue(asyncJob, out var runningJobs))
        {
            return;
        }

        foreach (var runningJob in runningJobs)
        {
            if (_startedRunners.Remove(runningJob, out var runner))
            {
                StopRoutine(runner);
                asyncJob.NotifyCallback(false);
            }
        }

        _asyncJobLinker.Remove(asyncJob);
    }

    private IEnumerator Run(RunningJob runningJob)
    {
        yield return runningJob.task;
        _startedRunners.Remove(runningJob);
        runningJob.callback(true);
    }

    /// <summary>One started task and the job's answer callback.</summary>
    private sealed class RunningJob(IEnumerator task, Action<bool> callback)
    {
        public readonly IEnumerator task = task;
        public readonly Action<bool> callback = callback;
    }
}
