using Corvane.Engine.Scenes;
using Utils;

namespace ClickScreen;

/// <summary>Owns the touch display overlay, made once from its template and then only shown or hidden.</summary>
public sealed class ClickScreenInstanceManager
{
    private readonly SceneObject _clickScreenInstance;

    public ClickScreenInstanceManager(Func<SceneObject> template)
    {
        Precondition.CheckNotNull(template);
        _clickScreenInstance = template();
        _clickScreenInstance.SetActive(false);
    }

    /// <summary>
    /// Builds the overlay at start-up when either touch display flag is up, shows it when the display is on, and
    /// follows the flag from then on. With both flags down there is no overlay for this run of the app.
    /// </summary>
    public static ClickScreenInstanceManager? SetUp(ApplicationPackage.ApplicationConfigManager flags, Func<SceneObject> template)
    {
        if (!flags.IsClickDisplayButtonDisplayed() && !flags.IsClickDisplayActivated())
        {
            return null;
        }

        var manager = new ClickScreenInstanceManager(template);
        if (flags.IsClickDisplayActivated())
        {
            manager.SetScreenVisibility(true);
        }

        flags.OnClickDisplayValueChanged += () => manager.SetScreenVisibility(flags.IsClickDisplayActivated());
        return manager;
    }

    public void SetScreenVisibility(bool visible) => _clickScreenInstance.SetActive(visible);
}
