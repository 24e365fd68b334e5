/*
 * Translates SDL key codes into the engine's keys through a fixed table, which the window's
 * key-down handling consults for each press it lets through.
 */
using Corvane.Engine.Input;
using SDL;

namespace Corvane.Desktop.Window;

/// <summary>The SDL keys the game listens to.</summary>
internal static class SdlKeys
{
    /// <summary>
    /// Escape and the back key both give Key.Escape, so a key cannot be traced back to one code.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> Map = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_AC_BACK] = Key.Escape,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_SPACE] = Key.Space,
    };

    /// <summary>
    /// A code missing from the table gives Key.None, which the window's handler drops.
    /// </summary>
    public static Key From(SDL_Keycode code) => Map.GetValueOrDefault(code, Key.None);
}
