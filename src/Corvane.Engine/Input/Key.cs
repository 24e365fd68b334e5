namespace Corvane.Engine.Input;

/// <summary>The keys the game listens to; Escape is the back key.</summary>
public enum Key
{
    None = 0,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Space,
}
