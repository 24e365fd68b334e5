/*
 * Names the bundle files that Extension maps skin families to, and builds the folder path that
 * GuitarLocalSkinProxy joins with a bundle name. A family's slicing bundle has its main bundle's
 * name plus "-slicing".
 */
using Corvane.Engine.Core;

namespace AssetBundles;

/// <summary>The skin bundles' names and the folder of the streaming assets that holds them.</summary>
public static class Constantes
{
    public const string GuitarSkinFolkBundleName = "skin-folk";
    public const string GuitarSkinClassicBundleName = "skin-classic";
    public const string GuitarSkinRockBundleName = "skin-rock";
    public const string GuitarSkinJazzBundleName = "skin-jazz";
    public const string GuitarSkin12StringBundleName = "skin-12-strings";

    public const string SlicingGuitarSkinFolkBundleName = "skin-folk-slicing";
    public const string SlicingGuitarSkinClassicBundleName = "skin-classic-slicing";
    public const string SlicingGuitarSkinRockBundleName = "skin-rock-slicing";
    public const string SlicingGuitarSkinJazzBundleName = "skin-jazz-slicing";
    public const string SlicingGuitarSkin12StringBundleName = "skin-12-strings-slicing";

    /// <summary>
    /// The path is kept with the app it was built for, so a change of app can be noticed; null
    /// until the first read.
    /// </summary>
    private static (EngineApp App, string Path)? _assetBundlesPath;

    /// <summary>The streaming assets' "AndroidAssets" folder, worked out once for the app in force.</summary>
    public static string AssetBundlesPath
    {
        get
        {
            var app = EngineApp.Current;
            // Rebuilds the path on the first read or when the current app differs from the
            // remembered one; otherwise the stored path is returned.
            if (_assetBundlesPath is not { } known || known.App != app)
            {
                known = (app, Path.Combine(app.StreamingAssetsPath, "AndroidAssets"));
                _assetBundlesPath = known;
            }

            return known.Path;
        }
    }
}
