/*
 * Maps a skin family to its main and slicing bundle names, so that folk gives "skin-folk" and
 * "skin-folk-slicing". GuitarAppleODRSkinProxy uses the same names as its tags. The two switches
 * are separate, so a family added to SkinReference needs an arm in both; without one it compiles
 * but throws when its name is asked for.
 */
using Brolt.Guitar;

namespace AssetBundles.GuitarSkin;

/// <summary>The skin bundles of each skin family.</summary>
public static class Extension
{
    /// <exception cref="ArgumentOutOfRangeException">"SkinReference unknown".</exception>
    public static string BundleName(this SkinReference skinReference) => skinReference switch
    {
        SkinReference.folk => AssetBundles.Constantes.GuitarSkinFolkBundleName,
        SkinReference.classic => AssetBundles.Constantes.GuitarSkinClassicBundleName,
        SkinReference.rock => AssetBundles.Constantes.GuitarSkinRockBundleName,
        SkinReference.jazz => AssetBundles.Constantes.GuitarSkinJazzBundleName,
        SkinReference.twelveStrings => AssetBundles.Constantes.GuitarSkin12StringBundleName,
        _ => throw Unknown(skinReference),
    };

    /// <exception cref="ArgumentOutOfRangeException">"SkinReference unknown".</exception>
    public static string SlicingBundleName(this SkinReference skinReference) => skinReference switch
    {
        SkinReference.folk => AssetBundles.Constantes.SlicingGuitarSkinFolkBundleName,
        SkinReference.classic => AssetBundles.Constantes.SlicingGuitarSkinClassicBundleName,
        SkinReference.rock => AssetBundles.Constantes.SlicingGuitarSkinRockBundleName,
        SkinReference.jazz => AssetBundles.Constantes.SlicingGuitarSkinJazzBundleName,
        SkinReference.twelveStrings => AssetBundles.Constantes.SlicingGuitarSkin12StringBundleName,
        _ => throw Unknown(skinReference),
    };

    /// <summary>
    /// Builds the exception and leaves the throwing to the switch arm. A number cast to the enum
    /// without a matching member, such as 5, ends up here.
    /// </summary>
    private static ArgumentOutOfRangeException Unknown(SkinReference skinReference) =>
        new(nameof(skinReference), skinReference, "SkinReference unknown");
}
