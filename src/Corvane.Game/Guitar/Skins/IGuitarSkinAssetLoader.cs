using System.Collections;

namespace AssetBundles.GuitarSkin;

/// <summary>Fills a skin from one bundle.</summary>
public interface IGuitarSkinAssetLoader
{
    IGuitarSkin GetLoadedSkin();

    IEnumerator LoadSkin();
}
