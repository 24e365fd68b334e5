namespace Brolt.Kit.DynamicView;

/// <summary>The kit's run-time configuration, set with the scene.</summary>
public sealed class DynamicScreenInternalConfig
{
    /// <summary>The app's id on the screen server, sent as "X-App-Id".</summary>
    public string x_app_id { get; set; } = string.Empty;

    /// <summary>The built-in screen package, as Base64 text.</summary>
    public string DefaultZip { get; set; } = string.Empty;

    /// <summary>Seconds one server synchronisation may take in all.</summary>
    public float RequestTimeout { get; set; } = 10;

    /// <summary>Tries of each server request.</summary>
    public int NbOfRequestRetries { get; set; } = 2;

    /// <summary>Whether video views are built.</summary>
    public bool UseAndroidVideos { get; set; } = true;
}
