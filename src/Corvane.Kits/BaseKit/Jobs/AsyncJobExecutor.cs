namespace Brolt.Kit.BaseKit.Async;

/// <summary>Runs the tasks of background jobs on the main thread, and can cancel them.</summary>
public interface AsyncJobExecutor
{
    /// <summary>Starts every task of the job side by side; a job already given and not cancelled since is ignored.</summary>
    void Execute(AsyncJob asyncJob);

    /// <summary>Stops the job's running tasks, each answering false, and forgets the job.</summary>
    void Cancel(AsyncJob asyncJob);
}
