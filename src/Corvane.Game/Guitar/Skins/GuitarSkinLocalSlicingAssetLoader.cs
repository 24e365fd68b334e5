/*
 * Reuses the base class's bundle opening and failure flag, but its LoadSkin reads a single sprite,
 * the guitar background, and leaves the skin's other fields untouched.
 */
using System.Collections;
using Corvane.Engine.Rendering;
using static AssetBundles.GuitarSkin.Constantes;

namespace AssetBundles.GuitarSkin;

/// <summary>Fills a skin's large background from its slicing bundle.</summary>
public sealed class GuitarSkinLocalSlicingAssetLoader(string ressourcePath, GuitarSkin skin) : GuitarSkinLocalAssetLoader(ressourcePath, skin)
{
    public override IEnumerator LoadSkin()
    {
        yield return LoadBundle();
        // On failure the background keeps its earlier value.
        if (_assetBundle is not { } bundle)
        {
            yield break;
        }

        yield return AssetLoader<Sprite>.Load(bundle, SkinAssetNames.GuitarBackground, s => skin.guitarBackground = s);
        _assetBundle = null;
    }
}
