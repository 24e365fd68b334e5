using Corvane.Engine.Scenes;
using GuitarApplication;

namespace Brolt.Guitar.GuitarStyle;

/// <summary>Shows the objects of the player's play style, chords or arpeggios, and follows every change of it.</summary>
public sealed class ScreenAdapter : SceneComponent
{
    private UserSettings? _subscribed;

    public SceneObject? _chordsScreen { get; set; }

    public SceneObject? _arpeggiosScreen { get; set; }

    public UserSettings? _userSettings { get; set; }

    protected override void OnActivate()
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

    protected override void OnDeactivate()
    {
        if (_subscribed is not null)
        {
            _subscribed.GuitarStyleChanged -= Apply;
            _subscribed = null;
        }

        if (_chordsScreen is { IsDestroyed: false })
        {
            _chordsScreen.SetActive(false);
        }

        if (_arpeggiosScreen is { IsDestroyed: false })
        {
            _arpeggiosScreen.SetActive(false);
        }
    }

    // The object going away is switched off before the other comes on.
    private void Apply(UserSettings.GuitarStyle style)
    {
        if (style != UserSettings.GuitarStyle.Chords)
        {
            _chordsScreen?.SetActive(false);
            _arpeggiosScreen?.SetActive(true);
        }
        else
        {
            _chordsScreen?.SetActive(true);
            _arpeggiosScreen?.SetActive(false);
        }
    }
}
