/*
 * Gets a usable guitar skin in place for the launch and tells the caller how it ended. RunStep and
 * Retry both give the guitars new skin proxies, then ask the selected guitar's proxy for its skin,
 * whose result comes back through a callback. Success runs the stored callback; a failure moves
 * the selection to the first guitar and loads once more. Retry reuses the two callbacks that
 * RunStep stored, so RunStep has to come first.
 */
using AssetBundles.GuitarSkin;
using Brolt.Guitar;
using Corvane.Engine.Scenes;
using Utils;

namespace LaunchFlow;

/// <summary>Loads the selected guitar's skin, falling back once to the first guitar.</summary>
public sealed class LoadGuitarSkinStep
{
    public const string DefaultSkinFailed = "The default guitar skin can't be loaded";

    private readonly IGuitarHolder _guitarHolder;
    private readonly SceneComponent _host;
    private Action? _callback;
    private Action<string>? _failed;

    public LoadGuitarSkinStep(IGuitarHolder guitarHolder, SceneComponent host)
    {
        Precondition.CheckNotNull(guitarHolder);
        _guitarHolder = guitarHolder;
        Precondition.CheckNotNull(host);
        _host = host;
    }

    /// <param name="failed">Told when even the first guitar's skin fails; the step then stops, as it would with an error.</param>
    public void RunStep(Action callback, Action<string>? failed = null)
    {
        Precondition.CheckNotNull(callback);
        _callback = callback;
        _failed = failed;
        PrepareGuitarList();
        LoadGuitarSkin(_guitarHolder.selectedGuitar);
    }

    /// <summary>Tries the selected guitar's skin again, after a failure was reported.</summary>
    public void Retry()
    {
        PrepareGuitarList();
        LoadGuitarSkin(_guitarHolder.selectedGuitar);
    }

    /// <summary>
    /// Has to run before LoadGuitarSkin, which uses the guitar's proxy without a null check. It
    /// covers the whole list because the fallback may load the first guitar as well as the selected
    /// one.
    /// </summary>
    private void PrepareGuitarList()
    {
        foreach (var guitar in _guitarHolder.allGuitars)
        {
            guitar.SetupSkinProxy(new GuitarLocalSkinProxy(guitar, guitar.SkinReference.BundleName(), guitar.SkinReference.SlicingBundleName(), _host));
        }
    }

    private void LoadGuitarSkin(IGuitar guitar) =>
        guitar.GetSkinProxy()!.GetSkin((_, success) =>
        {
            if (success)
            {
                _callback!();
            }
            else
            {
                OnCurrentGuitarSkinLoadFailed(guitar);
            }
        });

    private void OnCurrentGuitarSkinLoadFailed(IGuitar guitar)
    {
        var first = _guitarHolder.allGuitars[0];
        // This test ends the recursion: if the third guitar fails, the first is loaded, and if
        // that fails too there is nothing left to fall back to.
        if (guitar == first)
        {
            if (_failed is null)
            {
                throw new InvalidOperationException(DefaultSkinFailed);
            }

            _failed(DefaultSkinFailed);
            return;
        }

        _guitarHolder.SetSelectedGuitar(first);
        LoadGuitarSkin(first);
    }
}
