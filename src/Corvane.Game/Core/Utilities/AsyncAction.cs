using Corvane.Engine.Core;
using Corvane.Engine.Routines;

/// <summary>Runs a blocking job on a worker thread of its own; a routine that yields it waits until the job returns.</summary>
public sealed class AsyncAction : IWait
{
    private volatile bool _isPerformingAction;

    public AsyncAction(SynchronousJob job, string parameter)
    {
        ArgumentNullException.ThrowIfNull(job);
        _isPerformingAction = true;
        var worker = new Thread(() =>
        {
            try
            {
                job(parameter);
            }
#pragma warning disable CA1031 // a failing job would otherwise take the whole process down from its thread
            catch (Exception e)
#pragma warning restore CA1031
            {
                // A failing job would otherwise take the whole process down from its thread.
                Log.Exception(e);
            }

            _isPerformingAction = false;
        })
        {
            IsBackground = true,
            Name = nameof(AsyncAction),
        };
        worker.Start();
    }

    public bool keepWaiting => _isPerformingAction;

    bool IWait.KeepWaiting(GameTime time) => keepWaiting;
}
