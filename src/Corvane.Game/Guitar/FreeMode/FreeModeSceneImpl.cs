using Brolt.Guitar.GuitarStyle;
using Corvane.Engine.Scenes;
using GuitarApplication;

namespace Brolt.Guitar.FreeMode;

/// <summary>The free-play screen's root: shown and hidden by the router, it shows the controls of the player's style.</summary>
public sealed class FreeModeSceneImpl : SceneComponent
{
    private ChangeFollower? _style;

    public SceneObject? _guitarStyleChordsHud { get; set; }

    public SceneObject? _guitarStyleArpeggiosHud { get; set; }

    public UserSettings? _userSettings { get; set; }

    public void SetVisible(bool visible) => Object.SetActive(visible);

    // Follows the style from creation on, so the screen comes back with the current style's controls.
    protected override void OnCreate()
    {
        _userSettings ??= ApplicationGraph.GetUserSettings();
        _style = GuitarStyleSwitch.Follow(_userSettings, _guitarStyleChordsHud, _guitarStyleArpeggiosHud);
    }

    protected override void OnDestroyed() => _style?.Dispose();
}
