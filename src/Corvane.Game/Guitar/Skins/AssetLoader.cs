using System.Collections;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Routines;

namespace AssetBundles.GuitarSkin;

/// <summary>Loads one asset of a bundle by name off the main thread, so that decoding never stalls a frame.</summary>
public static class AssetLoader<T>
    where T : class
{
    /// <summary>Hands the asset to <paramref name="affectation"/>, or none when the bundle has no such asset of that type.</summary>
    public static IEnumerator Load(AssetBundle bundle, string assetName, Action<T?> affectation)
    {
        var load = Task.Run(() => Read(bundle, assetName));
        yield return new WaitUntil(() => load.IsCompleted);
        affectation(load.IsCompletedSuccessfully ? load.Result as T : null);
    }

    private static object? Read(AssetBundle bundle, string assetName)
    {
        if (typeof(T) == typeof(Sprite))
        {
            return bundle.LoadSprite(assetName);
        }

        return typeof(T) == typeof(string) ? bundle.LoadText(assetName) : bundle.LoadBytes(assetName);
    }
}
