using System.Collections;
using Brolt.Kit.BaseKit.Utils;

namespace Brolt.Kit.BaseKit.Async;

/// <summary>
/// Background tasks with one completion: it runs once, after the last task has answered, with that answer
/// (true for a task that ran to its end, false for one that was cancelled).
/// </summary>
public sealed class AsyncJob
{
    private readonly List<IEnumerator> _tasks;
    private readonly Action<bool> _callback;
    private int _answerReceived;

    public AsyncJob(IEnumerator task, Action<bool> callback)
        : this([task], callback)
    {
    }

    public AsyncJob(List<IEnumerator> tasks, Action<bool> callback)
    {
        Precondition.CheckNotNull(tasks);
        Precondition.CheckNotNull(callback);
        if (tasks.Count == 0)
        {
            throw new ArgumentException("AsyncJob : Must be at least one Task", nameof(tasks));
        }

        _tasks = tasks;
        _callback = callback;
    }

    public List<IEnumerator> GetTasks() => _tasks;

    /// <summary>Counts one task's answer; the answer that completes the count calls the completion.</summary>
    public void NotifyCallback(bool success)
    {
        _answerReceived++;
        if (_answerReceived == _tasks.Count)
        {
            _callback(success);
        }
    }
}
