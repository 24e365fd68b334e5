using System.Collections.Concurrent;

namespace Corvane.Engine.Core;

/// <summary>Work handed to the main thread from any other thread; run at the start of the next frame.</summary>
public sealed class MainThread
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Queues <paramref name="action"/> on the running app's main thread.</summary>
    public static void Post(Action action) => EngineApp.Current.MainThread.Enqueue(action);

    public void Enqueue(Action action) => _queue.Enqueue(action);

    /// <summary>Runs what was queued before this call; work queued meanwhile waits for the next frame.</summary>
    public void Drain()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
#pragma warning disable CA1031 // posted work that fails is logged; the work queued after it still runs
            catch (Exception e)
#pragma warning restore CA1031
            {
                Log.Exception(e);
            }
        }
    }
}
