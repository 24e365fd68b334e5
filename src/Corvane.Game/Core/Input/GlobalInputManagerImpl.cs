using System.Collections;
using Corvane.Engine.Input;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace GlobalInput;

/// <summary>
/// Watches the back key (Escape) every frame, lets a burst of presses settle, then offers the last press
/// to the <see cref="Priority.Pause"/> listeners and, if none takes it, to the <see cref="Priority.Quit"/> ones.
/// </summary>
public sealed class GlobalInputManagerImpl : SceneComponent, GlobalInputManager
{
    /// <summary>Presses closer together than this collapse into one.</summary>
    public const float SettleSeconds = 0.25f;

    private readonly Dictionary<Priority, List<OnBackPressedListener>> _onBackPressedListeners = new()
    {
        [Priority.Quit] = [],
        [Priority.Pause] = [],
    };

    private Routine? _pendingJob;

    /// <summary>Who is asked about a back press: <see cref="Pause"/> first, then <see cref="Quit"/>.</summary>
    public enum Priority
    {
        Quit = 0,
        Pause = 1,
    }

    public bool AddOnBackPressedListeners(OnBackPressedListener listener, Priority priority)
    {
        var listeners = _onBackPressedListeners[priority];
        if (listener is null || listeners.Contains(listener))
        {
            return false;
        }

        listeners.Add(listener);
        return true;
    }

    public bool RemoveOnBackPressedListeners(OnBackPressedListener listener)
    {
        foreach (var priority in (ReadOnlySpan<Priority>)[Priority.Quit, Priority.Pause])
        {
            if (_onBackPressedListeners[priority].Remove(listener))
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!World.Input.WasPressed(Key.Escape))
        {
            return;
        }

        StopRoutine(_pendingJob);
        _pendingJob = StartRoutine(HandleKeyCodeEscapeJob());
    }

    private IEnumerator HandleKeyCodeEscapeJob()
    {
        // Real time, so that a frozen game clock never swallows the key.
        yield return new WaitRealSeconds(SettleSeconds);
        if (!NotifyListenersByPriority(Priority.Pause))
        {
            NotifyListenersByPriority(Priority.Quit);
        }
    }

    private bool NotifyListenersByPriority(Priority priority)
    {
        var listeners = _onBackPressedListeners[priority];
        for (var i = 0; i < listeners.Count; i++)
        {
            if (listeners[i].OnBackPressed())
            {
                return true;
            }
        }

        return false;
    }
}
