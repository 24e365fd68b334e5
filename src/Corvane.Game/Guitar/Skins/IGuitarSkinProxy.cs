namespace AssetBundles.GuitarSkin;

/// <summary>A guitar's skin loader.</summary>
public interface IGuitarSkinProxy
{
    /// <summary>Answers with the skin and true, or with none and false when the skin cannot be read.</summary>
    void GetSkin(Action<IGuitarSkin?, bool> callback);
}
