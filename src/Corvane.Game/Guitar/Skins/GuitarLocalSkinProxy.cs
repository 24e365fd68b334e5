using System.Collections;
using Brolt.Guitar;
using Corvane.Engine.Core;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Utils;

namespace AssetBundles.GuitarSkin;

/// <summary>
/// A guitar's skin loader over its two bundles in the streaming assets: loads on the first request,
/// answers every request in the order it came, and keeps the skin for the rest of the run.
/// </summary>
public sealed class GuitarLocalSkinProxy : IGuitarSkinProxy
{
    private readonly IGuitar _guitar;
    private readonly string _bundleName;
    private readonly string _slicingBundleName;
    private readonly SceneComponent _host;
    private readonly List<Action<IGuitarSkin?, bool>> _pendingCallback = [];
    private IGuitarSkin? _skin;
    private Routine? _loading;

    public GuitarLocalSkinProxy(IGuitar guitar, string bundleName, string slicingBundleName, SceneComponent host)
    {
        Precondition.CheckNotNull(guitar);
        Precondition.CheckNotNull(bundleName);
        Precondition.CheckNotNull(slicingBundleName);
        Precondition.CheckNotNull(host);
        _guitar = guitar;
        _bundleName = bundleName;
        _slicingBundleName = slicingBundleName;
        _host = host;
    }

    public void GetSkin(Action<IGuitarSkin?, bool> callback)
    {
        if (_skin is not null)
        {
            callback(_skin, true);
            return;
        }

        _pendingCallback.Add(callback);
        if (_pendingCallback.Count > 1)
        {
            return;
        }

        if (!_host.IsActiveAndEnabled)
        {
            Log.Warning($"The skin of {_guitar.GuitarName} cannot load: its host is inactive.");
            Answer(null, false);
            return;
        }

        var loading = _host.StartRoutine(LoadSkinRoutine());
        if (loading.IsDone)
        {
            return;
        }

        _loading = loading;
        loading.Ended += () =>
        {
            // A load cut short, by its host going away, still answers.
            if (_loading == loading)
            {
                _loading = null;
                Answer(null, false);
            }
        };
    }

    private IEnumerator LoadSkinRoutine()
    {
        var skin = new GuitarSkin();
        var main = new GuitarSkinLocalAssetLoader(Path.Combine(global::AssetBundles.Constantes.AssetBundlesPath, _bundleName), skin);
        var slicing = new GuitarSkinLocalSlicingAssetLoader(Path.Combine(global::AssetBundles.Constantes.AssetBundlesPath, _slicingBundleName), skin);
        yield return main.LoadSkin();
        if (!main.Failed)
        {
            yield return slicing.LoadSkin();
        }

        _loading = null;
        if (main.Failed || slicing.Failed)
        {
            // Not kept: the next request tries again.
            Log.Warning($"The skin of {_guitar.GuitarName} cannot be read from {_bundleName}.");
            Answer(null, false);
            yield break;
        }

        _skin = skin;
        Answer(skin, true);
    }

    // Callbacks queued while these answers run are answered at once, or wait for the next load.
    private void Answer(IGuitarSkin? skin, bool success)
    {
        var waiting = _pendingCallback.ToArray();
        _pendingCallback.Clear();
        foreach (var callback in waiting)
        {
            try
            {
                callback(skin, success);
            }
#pragma warning disable CA1031 // one failing waiter is logged; the others still get the skin
            catch (Exception e)
#pragma warning restore CA1031
            {
                Log.Exception(e);
            }
        }
    }
}
