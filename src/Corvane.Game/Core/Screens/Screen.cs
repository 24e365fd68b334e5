namespace AppScreen;

/// <summary>A screen that comes and goes with a transition.</summary>
public interface Screen
{
    void Show(ScreenTransitionOrientation orientation);

    void Hide(ScreenTransitionOrientation orientation);
}
