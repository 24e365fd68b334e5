/*
 * Names a transition's direction; None makes ScreenBehaviour switch without animation.
 */
namespace AppScreen;

public enum ScreenTransitionOrientation
{
    None = 0,
    Bottom = 1,
    Left = 2,
    Right = 3,
}
