using Corvane.Engine.Scenes;

namespace Brolt.Guitar.GuitarStyle;

/// <summary>Shows the object of the player's play style, chords or arpeggios, and hides the other.</summary>
public static class GuitarStyleSwitch
{
    /// <summary>Shows the current style's object now and at every change of style, until disposed.</summary>
    public static ChangeFollower Follow(UserSettings? settings, SceneObject? chords, SceneObject? arpeggios) =>
        ChangeFollower.GuitarStyle(settings, style => Show(style, chords, arpeggios));

    // The object going away is switched off before the other comes on.
    public static void Show(UserSettings.GuitarStyle style, SceneObject? chords, SceneObject? arpeggios)
    {
        if (style != UserSettings.GuitarStyle.Chords)
        {
            chords?.SetActive(false);
            arpeggios?.SetActive(true);
        }
        else
        {
            chords?.SetActive(true);
            arpeggios?.SetActive(false);
        }
    }
}
