/*
 * Ties the choice between two screen objects to this component's activation: OnActivate shows the
 * one for the current style and follows changes, and OnDeactivate stops following before it hides
 * both.
 */
using Corvane.Engine.Scenes;
using GuitarApplication;

namespace Brolt.Guitar.GuitarStyle;

/// <summary>Shows the objects of the player's play style, chords or arpeggios, and follows every change of it.</summary>
public sealed class ScreenAdapter : SceneComponent
{
    private ChangeFollower? _style;

    public SceneObject? _chordsScreen { get; set; }

    public SceneObject? _arpeggiosScreen { get; set; }

    public UserSettings? _userSettings { get; set; }

    protected override void OnActivate()
    {
        _userSettings ??= ApplicationGraph.GetUserSettings();
        _style = GuitarStyleSwitch.Follow(_userSettings, _chordsScreen, _arpeggiosScreen);
    }

    protected override void OnDeactivate()
    {
        _style?.Dispose();
        _style = null;
        // The pattern also fails on null, so only an object that is set and not yet destroyed is
        // switched off.
        if (_chordsScreen is { IsDestroyed: false })
        {
            _chordsScreen.SetActive(false);
        }

        if (_arpeggiosScreen is { IsDestroyed: false })
        {
            _arpeggiosScreen.SetActive(false);
        }
    }
}
