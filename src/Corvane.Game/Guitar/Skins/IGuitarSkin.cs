using Corvane.Engine.Rendering;

namespace AssetBundles.GuitarSkin;

/// <summary>The sprites of a loaded skin; a sprite missing from its bundle is none.</summary>
public interface IGuitarSkin
{
    Sprite? GetChordButtonOn();

    Sprite? GetChordButtonOff();

    Sprite? GetInGameComboBackground();

    Sprite? GetInGameScoreBackground();

    Sprite? GetInGamePauseButton();

    /// <summary>Six fretboards: the nut end, then five of the same piece.</summary>
    Sprite?[] GetFretboards();

    Sprite? GetFretboardIndicator();

    /// <summary>Six strings, low E first.</summary>
    Sprite?[] GetStrings();

    Sprite? GetStringShadow();

    Sprite? GetFreeModeSettingsButton();

    Sprite? GetFreeModeSettingsButtonHighlighted();

    Sprite? GetGuitarMenuButton();

    Sprite? GetGuitarMenuButtonHighlighted();

    Sprite? GetGuitarBackground();

    Sprite? GetGuitarSoundbox();

    ArpeggiosStyleSkin GetArpeggiosStyleSkin();
}
