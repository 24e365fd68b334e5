/*
 * Holds one guitar's sprites in public fields that the loaders write, and hands them out through
 * the IGuitarSkin getters. The main loader fills all but the large background, which the slicing
 * loader writes. The getters return the current field without waiting or checking, so before or
 * during a load they give null for a sprite that has not arrived.
 */
using Corvane.Engine.Rendering;

namespace AssetBundles.GuitarSkin;

/// <summary>A skin as its loaders fill it.</summary>
public sealed class GuitarSkin : IGuitarSkin
{
    public Sprite? chordButtonOn;
    public Sprite? chordButtonOff;
    public Sprite? inGameComboBackground;
    public Sprite? inGameScoreBackground;
    public Sprite? inGamePauseButton;
    /// <summary>
    /// Six empty slots let a reader loop before a load; the main loader then swaps in a new array,
    /// so one fetched earlier never receives the loaded sprites.
    /// </summary>
    public Sprite?[] fretboards = new Sprite?[6];
    public Sprite? fretboardIndicator;
    public Sprite?[] strings = new Sprite?[6];
    public Sprite? stringShadow;
    public Sprite? guitarMenuButton;
    public Sprite? guitarMenuButtonHighlighted;
    public Sprite? freeModeSettingsButton;
    public Sprite? freeModeSettingsButtonHighlighted;
    public Sprite? guitarBackground;
    public Sprite? guitarSoundbox;
    /// <summary>
    /// Starts as a pair of nulls so that the getter has an object to return before a load.
    /// </summary>
    public ArpeggiosStyleSkin ArpeggiosStyleSkin = new(null, null);

    public Sprite? GetChordButtonOn() => chordButtonOn;

    public Sprite? GetChordButtonOff() => chordButtonOff;

    public Sprite? GetInGameComboBackground() => inGameComboBackground;

    public Sprite? GetInGameScoreBackground() => inGameScoreBackground;

    public Sprite? GetInGamePauseButton() => inGamePauseButton;

    public Sprite?[] GetFretboards() => fretboards;

    public Sprite? GetFretboardIndicator() => fretboardIndicator;

    public Sprite?[] GetStrings() => strings;

    public Sprite? GetStringShadow() => stringShadow;

    public Sprite? GetFreeModeSettingsButton() => freeModeSettingsButton;

    public Sprite? GetFreeModeSettingsButtonHighlighted() => freeModeSettingsButtonHighlighted;

    public Sprite? GetGuitarMenuButton() => guitarMenuButton;

    public Sprite? GetGuitarMenuButtonHighlighted() => guitarMenuButtonHighlighted;

    public Sprite? GetGuitarBackground() => guitarBackground;

    public Sprite? GetGuitarSoundbox() => guitarSoundbox;

    public ArpeggiosStyleSkin GetArpeggiosStyleSkin() => ArpeggiosStyleSkin;
}
