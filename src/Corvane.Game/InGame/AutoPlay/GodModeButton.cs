using ApplicationPackage;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace InGame.GodMode;

/// <summary>The song screen's debug toggle of the auto-play mode; the change takes effect at the next start of a song.</summary>
public sealed class GodModeButton : SceneComponent
{
    public ApplicationConfigManager _applicationConfigManager { get; set; } = null!;

    public void OnToggleGodMode()
    {
        var activated = _applicationConfigManager.SetGodModActivated(!_applicationConfigManager.IsGodModActivated());
        World.Alerts.Show(
            "GodMode activation",
            activated ? "You just activated the GodMode, PLEASE RESTART THE TRACK" : "You just desactivated the GodMode, PLEASE RESTART THE TRACK",
            new AlertButton("OK", null));
    }

    protected override void OnCreate()
    {
        if (!_applicationConfigManager.IsGodModButtonDisplayed())
        {
            Object.SetActive(false);
            return;
        }

        if (GetComponent<Button>() is { } button)
        {
            button.Clicked += OnToggleGodMode;
        }
    }
}
