/*
 * Holds the debug flags as plain settable properties behind the ApplicationConfigManager
 * interface. Only the touch display flag announces its changes: ApplicationGraph listens and shows
 * or hides the overlay. The others have to be read again by whoever uses them.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace ApplicationPackage;

/// <summary>The debug flags, set with the scene (all off unless set there); a few can be flipped from debug buttons.</summary>
public sealed class ApplicationConfigManagerImpl : SceneComponent, ApplicationConfigManager
{
    /// <summary>
    /// Raised only by SetClickDisplayActivated; writing _clickDisplayActivated directly changes the
    /// flag without telling listeners.
    /// </summary>
    public event Action? OnClickDisplayValueChanged;

    public bool godModActivated { get; set; }

    public bool godModButtonDisplayed { get; set; }

    public bool _greenScreenDisplayed { get; set; }

    public bool _greenScreenButtonDisplayed { get; set; }

    public bool _clickDisplayActivated { get; set; }

    public bool _clickDisplayButtonDisplayed { get; set; }

    public bool IsGodModActivated() => godModActivated;

    /// <summary>
    /// The assignment is also the result, so the caller gets back the value just stored.
    /// </summary>
    public bool SetGodModActivated(bool isActivated) => godModActivated = isActivated;

    public bool IsGodModButtonDisplayed() => godModButtonDisplayed;

    public bool IsGreenScreenDisplayed() => _greenScreenDisplayed;

    public bool IsGreendScreenButtonDisplayed() => _greenScreenButtonDisplayed;

    public void SetGreenScreenDisplayed(bool displayed)
    {
        _greenScreenDisplayed = displayed;
        // Storing the flag changes nothing on a track already running, hence the request to
        // restart it.
        World.Alerts.Show(
            "Green Screen",
            displayed ? "You just activated the green screen, please restart the track" : "You just desactivated the green screen, please restart the track",
            new AlertButton("OK", null));
    }

    public bool IsClickDisplayActivated() => _clickDisplayActivated;

    public void SetClickDisplayActivated(bool activated)
    {
        _clickDisplayActivated = activated;
        // Comes after the flag is stored, since listeners read it back; it is raised even when the
        // value is unchanged.
        OnClickDisplayValueChanged?.Invoke();
    }

    public bool IsClickDisplayButtonDisplayed() => _clickDisplayButtonDisplayed;

    public bool IsAnyDebugFlagUp() =>
        godModActivated || godModButtonDisplayed || _greenScreenDisplayed || _greenScreenButtonDisplayed || _clickDisplayActivated || _clickDisplayButtonDisplayed;
}
