namespace GlobalInput;

/// <summary>The app's one back-key dispatcher.</summary>
public interface GlobalInputManager
{
    /// <summary>Adds the listener at the end of its priority's list; false for none or one already listed there.</summary>
    bool AddOnBackPressedListeners(OnBackPressedListener listener, GlobalInputManagerImpl.Priority priority);

    /// <summary>Removes the listener from the first list that holds it, <c>Quit</c> before <c>Pause</c>; false when none does.</summary>
    bool RemoveOnBackPressedListeners(OnBackPressedListener listener);
}
