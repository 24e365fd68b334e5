using System.Collections;
using Brolt.Guitar;
using Corvane.Engine.Scenes;
using Utils;

namespace AssetBundles.GuitarSkin;

/// <summary>
/// The skin loader of builds whose skins come as on-demand resources tagged by bundle name. No family is
/// served that way, so its load does nothing and its requests stay waiting; the game never makes one.
/// </summary>
public sealed class GuitarAppleODRSkinProxy : IGuitarSkinProxy
{
    private readonly SceneComponent _host;
    private readonly List<Action<IGuitarSkin?, bool>> _pendingCallback = [];

    public GuitarAppleODRSkinProxy(SceneComponent host)
    {
        Precondition.CheckNotNull(host);
        _host = host;
    }

    /// <summary>The on-demand tag of the family's main bundle: the bundle's name.</summary>
    public static string AppleODRTag(SkinReference skinReference) => skinReference.BundleName();

    /// <summary>The on-demand tag of the family's slicing bundle: the bundle's name.</summary>
    public static string SlicingAppleODRTag(SkinReference skinReference) => skinReference.SlicingBundleName();

    public static bool IsAppleODR(SkinReference skinReference) => false;

    public void GetSkin(Action<IGuitarSkin?, bool> callback)
    {
        _pendingCallback.Add(callback);
        if (_pendingCallback.Count == 1)
        {
            _host.StartRoutine(LoadSkinRoutine());
        }
    }

    private static IEnumerator LoadSkinRoutine()
    {
        yield break;
    }
}
