/*
 * Keeps back-key listeners in the order they were added and lets a test press the key by calling
 * Press.
 */
using GlobalInput;

namespace Corvane.Game.Tests.Guitar;

/// <summary>A back-key dispatcher whose key the test presses itself.</summary>
internal sealed class FakeBackKey : GlobalInputManager
{
    private readonly List<OnBackPressedListener> _listeners = [];

    public int Count => _listeners.Count;

    public bool AddOnBackPressedListeners(OnBackPressedListener listener, GlobalInputManagerImpl.Priority priority)
    {
        Assert.Equal(GlobalInputManagerImpl.Priority.Pause, priority);
        if (_listeners.Contains(listener))
        {
            return false;
        }

        _listeners.Add(listener);
        return true;
    }

    public bool RemoveOnBackPressedListeners(OnBackPressedListener listener) => _listeners.Remove(listener);

    /// <summary>
    /// Stops at the first listener that returns true; with none registered the result is false.
    /// </summary>
    public bool Press() => _listeners.Any(l => l.OnBackPressed());
}
