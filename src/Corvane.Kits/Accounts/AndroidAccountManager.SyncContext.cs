using Corvane.Engine.Core;
using Corvane.Engine.Scenes;

namespace Brolt.Kit.AccountKit;

public sealed partial class AndroidAccountManager
{
    /// <summary>
    /// Moves the SDK's answers to the main thread: work handed over from another thread is queued under
    /// a lock and run in order at the next frame; work handed over on the main thread runs at once.
    /// </summary>
    public sealed class SyncContext : SceneComponent
    {
        public const string ObjectName = "AndroidAccountManager$SyncContext";

        private readonly object _gate = new();
        private readonly Queue<Action> _actions = new();

        // Made on the main thread, so this is its id.
        private readonly int _mainThreadId = Environment.CurrentManagedThreadId;

        public void RunOnOstrelThread(Action action)
        {
            if (Environment.CurrentManagedThreadId == _mainThreadId)
            {
                action();
                return;
            }

            lock (_gate)
            {
                _actions.Enqueue(action);
            }
        }

        protected override void OnUpdate(float deltaTime)
        {
            lock (_gate)
            {
                while (_actions.TryDequeue(out var action))
                {
                    // One failing answer is logged; the ones after it still run this frame.
                    try
                    {
                        action();
                    }
#pragma warning disable CA1031 // one failing answer is logged; the ones after it still run this frame
                    catch (Exception e)
#pragma warning restore CA1031
                    {
                        Log.Exception(e);
                    }
                }
            }
        }
    }
}
