using System.Collections;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Routines;

namespace AssetBundles.GuitarSkin;

/// <summary>Loads one asset of a bundle by name off the main thread, so that decoding never stalls a frame.</summary>
public static class AssetLoader<T>
    where T : class
{
    /// <summary>
    /// Starts reading at once and hands the asset to <paramref name="affectation"/> when the routine reaches it, or
    /// none when the bundle has no such asset of that type. Loads started together decode side by side.
    /// </summary>
    public static IEnumerator Load(AssetBundle bundle, string assetName, Action<T?> affectation) =>
        Hand(Task.Run(() => Read(bundle, assetName)), affectation);

    private static IEnumerator Hand(Task<object?> load, Action<T?> affectation)
    {
        // A load already done costs no frame, so a batch started together finishes together.
        if (!load.IsCompleted)
        {
            yield return new WaitUntil(() => load.IsCompleted);
        }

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
