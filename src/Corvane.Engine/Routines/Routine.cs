using System.Collections;
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Routines;

/// <summary>
/// A running routine: a stack of enumerators resumed once per frame on its owner's world.
/// Yield <c>null</c> for the next frame, an <see cref="IWait"/>, another enumerator to run it nested,
/// or a <see cref="Routine"/> to wait for it to end.
/// </summary>
public sealed class Routine : IWait
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _waitingOn;
    private bool _resumedThisFrame;

    internal Routine(SceneComponent owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public SceneComponent Owner { get; }

    public bool IsDone { get; private set; }

    /// <summary>False only for a routine prepared and not yet started.</summary>
    public bool IsStarted { get; internal set; }

    /// <summary>Raised once when the routine ends, by finishing or being stopped.</summary>
    public event Action? Ended;

    bool IWait.KeepWaiting(GameTime time) => !IsDone;

    internal void Finish()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        _stack.Clear();
        _waitingOn = null;
        Ended?.Invoke();
        Ended = null;
    }

    internal void BeginFrame() => _resumedThisFrame = false;

    /// <summary>Resumes the routine if its wait is over. Returns false once it has ended.</summary>
    internal bool Tick(GameTime time)
    {
        if (IsDone)
        {
            return false;
        }

        if (_resumedThisFrame)
        {
            return true;
        }

        if (_waitingOn is IWait wait && wait.KeepWaiting(time))
        {
            return true;
        }

        Step();
        return !IsDone;
    }

    internal void Step()
    {
        _resumedThisFrame = true;
        _waitingOn = null;
        while (!IsDone && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
#pragma warning disable CA1031 // a failing routine is logged and ends; the frame loop goes on
            catch (Exception e)
#pragma warning restore CA1031
            {
                Log.Error($"Routine on {Owner.GetType().Name} '{Owner.Object.Name}' failed: {e}");
                Owner.ForgetRoutine(this);
                Finish();
                return;
            }

            if (IsDone)
            {
                return;
            }

            if (!moved)
            {
                _stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    _waitingOn = null;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Routine other when other.IsDone:
                    continue;
                case IWait next:
                    _waitingOn = next;
                    return;
                default:
                    // Any other value simply waits a frame.
                    return;
            }
        }

        if (!IsDone)
        {
            Owner.ForgetRoutine(this);
            Finish();
        }
    }
}
