/*
 * Holds back-press listeners in registration order and leaves it to the test to call them through
 * Listeners.
 */
using GlobalInput;

namespace Corvane.Game.Tests.InGame;

internal sealed class FakeGlobalInput : GlobalInputManager
{
    public List<OnBackPressedListener> Listeners { get; } = [];

    /// <summary>
    /// The priority is ignored, and a listener added twice is held twice.
    /// </summary>
    public bool AddOnBackPressedListeners(OnBackPressedListener listener, GlobalInputManagerImpl.Priority priority)
    {
        Listeners.Add(listener);
        return true;
    }

    public bool RemoveOnBackPressedListeners(OnBackPressedListener listener) => Listeners.Remove(listener);
}
