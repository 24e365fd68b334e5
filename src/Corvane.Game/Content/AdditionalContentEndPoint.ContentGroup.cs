namespace AdditionalContent;

public static partial class AdditionalContentEndPoint
{
    /// <summary>What is asked for; written in URLs as "config", "asset-bundle" and "accompaniment".</summary>
    public enum ContentGroup
    {
        Config,
        AssetBundle,
        Accompaniment,
    }
}
