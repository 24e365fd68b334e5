/*
 * Lists the names by which the two loaders look up sprites in the bundles, so each value has to
 * match the name stored in the bundle, whatever the constant itself is called.
 */
namespace AssetBundles.GuitarSkin;

/// <summary>Names of the skin bundles' sprites.</summary>
public static class Constantes
{
    public static class SkinAssetNames
    {
        public const string ChordButtonOn = "CHORD_BTN_ON";
        public const string ChordButtonOff = "CHORD_BTN_OFF";
        public const string InGameComboBackground = "INGAME_COMBO_BG";
        public const string InGameScoreBackground = "INGAME_SCORE_BG";
        public const string InGamePauseButton = "INGAME_PAUSE_BTN";
        public const string Fretboard1 = "FRETBOARD_1";
        public const string Fretboard2 = "FRETBOARD_2";
        /// <summary>
        /// The sprite numbered n ends up at index n - 1 of the skin's strings, so STRING_1 is the
        /// low E at index 0.
        /// </summary>
        public const string String1 = "STRING_1";
        public const string String2 = "STRING_2";
        public const string String3 = "STRING_3";
        public const string String4 = "STRING_4";
        public const string String5 = "STRING_5";
        public const string String6 = "STRING_6";
        public const string StringShadow = "SHADOW";
        public const string GuitarMenuButton = "GUITAR_MENU_BUTTON";
        public const string GuitarMenuButtonHighlighted = "GUITAR_MENU_BUTTON_HIGHLIGHTED";
        public const string FreeSettingsMenuButton = "FREE_MENU_SETTINGS_BTN";
        public const string FreeSettingsMenuButtonHighlighted = "FREE_MENU_SETTINGS_BTN_HIGHLIGHTED";
        /// <summary>
        /// Spelt with a hyphen, unlike the underscores above.
        /// </summary>
        public const string GuitarSoundbox = "GUITAR-SOUNDBOX";
        public const string FretboardIndicator = "FRETBOARD_INDICATOR";
        /// <summary>
        /// Read from the slicing bundle by its own loader, not from the main one.
        /// </summary>
        public const string GuitarBackground = "GUITAR-BACKGROUND";
    }
}
