using Corvane.Engine.Scenes;
using GuitarApplication;

namespace Brolt.Guitar.FreeMode;

/// <summary>The free-play screen's root: shown and hidden by the router, it shows the controls of the player's style.</summary>
public sealed class FreeModeSceneImpl : SceneComponent
{
    private UserSettings? _subscribed;

    public SceneObject? _guitarStyleChordsHud { get; set; }

    public SceneObject? _guitarStyleArpeggiosHud { get; set; }

    public UserSettings? _userSettings { get; set; }

    public void SetVisible(bool visible) => Object.SetActive(visible);

    protected override void OnCreate()
    {
        _userSettings ??= ApplicationGraph.GetUserSettings();
        if (_userSettings is null)
        {
            return;
        }

        _subscribed = _userSettings;
        _userSettings.GuitarStyleChanged += Apply;
        Apply(_userSettings.GetGuitarStyle());
    }

    protected override void OnDestroyed()
    {
        if (_subscribed is not null)
        {
            _subscribed.GuitarStyleChanged -= Apply;
        }
    }

    private void Apply(UserSettings.GuitarStyle style)
    {
        var chords = style == UserSettings.GuitarStyle.Chords;
        _guitarStyleChordsHud?.SetActive(chords);
        _guitarStyleArpeggiosHud?.SetActive(!chords);
    }
}
