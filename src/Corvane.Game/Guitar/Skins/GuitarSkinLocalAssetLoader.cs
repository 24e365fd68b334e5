/*
 * Opens a skin bundle from a path and puts its sprites into the GuitarSkin supplied by the caller.
 * LoadSkin is a coroutine: it first runs LoadBundle, which sets the shared _assetBundle and
 * Failed, and stops there if no bundle came back. Otherwise it loads the sprites by name, with
 * callbacks writing them to the skin or to locals, then assembles the arrays and the arpeggio
 * skin. Failed and the skin are meaningful only after the coroutine has ended.
 */
using System.Collections;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Utils;
using static AssetBundles.GuitarSkin.Constantes;

namespace AssetBundles.GuitarSkin;

/// <summary>Fills a skin with the twenty sprites of its main bundle, read from the streaming assets.</summary>
public class GuitarSkinLocalAssetLoader : IGuitarSkinAssetLoader
{
    protected readonly string ressourcePath;
    protected readonly GuitarSkin skin;
    /// <summary>
    /// Set by LoadBundle and cleared at the end of LoadSkin, so it holds a bundle only while
    /// sprites are being read.
    /// </summary>
    protected AssetBundle? _assetBundle;

    public GuitarSkinLocalAssetLoader(string ressourcePath, GuitarSkin skin)
    {
        Precondition.CheckNotNull(ressourcePath);
        Precondition.CheckNotNull(skin);
        this.ressourcePath = ressourcePath;
        this.skin = skin;
    }

    /// <summary>True once a load found no readable bundle at the path.</summary>
    public bool Failed { get; protected set; }

    /// <summary>
    /// Hands back the constructor's object whatever the state of the load, so after a failed one it
    /// still holds just what it held before.
    /// </summary>
    public IGuitarSkin GetLoadedSkin() => skin;

    public virtual IEnumerator LoadSkin()
    {
        yield return LoadBundle();
        if (_assetBundle is not { } bundle)
        {
            yield break;
        }

        // Strings and fretboard pieces are collected in locals, because the skin's arrays are
        // replaced whole once the sprites are in; until then a reader sees the old arrays, while
        // the single sprites appear one by one.
        var strings = new Sprite?[6];
        Sprite? first = null;
        Sprite? repeatable = null;
        // Started together, the sprites decode side by side instead of a frame each.
        IEnumerator[] loads =
        [
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.ChordButtonOn, s => skin.chordButtonOn = s),
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.ChordButtonOff, s => skin.chordButtonOff = s),
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.InGameComboBackground, s => skin.inGameComboBackground = s),
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.InGameScoreBackground, s => skin.inGameScoreBackground = s),
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.InGamePauseButton, s => skin.inGamePauseButton = s),
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.Fretboard1, s => first = s),
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.Fretboard2, s => repeatable = s),
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.String1, s => strings[0] = s),
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.String2, s => strings[1] = s),
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.String3, s => strings[2] = s),
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.String4, s => strings[3] = s),
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.String5, s => strings[4] = s),
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.String6, s => strings[5] = s),
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.StringShadow, s => skin.stringShadow = s),
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.GuitarMenuButton, s => skin.guitarMenuButton = s),
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.GuitarMenuButtonHighlighted, s => skin.guitarMenuButtonHighlighted = s),
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.FreeSettingsMenuButton, s => skin.freeModeSettingsButton = s),
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.FreeSettingsMenuButtonHighlighted, s => skin.freeModeSettingsButtonHighlighted = s),
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.GuitarSoundbox, s => skin.guitarSoundbox = s),
            AssetLoader<Sprite>.Load(bundle, SkinAssetNames.FretboardIndicator, s => skin.fretboardIndicator = s),
        ];
        // The assignments below need the callbacks to have run, so each load is waited for in
        // turn.
        foreach (var load in loads)
        {
            yield return load;
        }

        // FRETBOARD_1 fills slot 0 and the one FRETBOARD_2 sprite is shared by slots 1 to 5; if it
        // is missing, those five are null.
        skin.fretboards = [first, repeatable, repeatable, repeatable, repeatable, repeatable];
        skin.strings = strings;
        skin.ArpeggiosStyleSkin = new ArpeggiosStyleSkin(first, repeatable);

        // Dropping the bundle frees its packed bytes; the sprites taken from it stay.
        _assetBundle = null;
    }

    /// <summary>Opens the bundle in the background; a missing or damaged file marks the load as failed.</summary>
    protected virtual IEnumerator LoadBundle()
    {
        var load = AssetBundle.LoadFromFileAsync(ressourcePath);
        yield return load;
        _assetBundle = load.Bundle;
        // Set on every run, so a repeat that succeeds clears an earlier failure.
        Failed = _assetBundle is null;
    }
}
