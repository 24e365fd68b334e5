using Brolt.Kit.BaseKit;

namespace Brolt.Kit.DynamicView;

/// <summary>The kit's configuration as it is authored, with one built-in package per platform.</summary>
public sealed class DynamicScreenPublicConfig
{
    public string x_app_id { get; set; } = string.Empty;

    /// <summary>The built-in screen package of Android builds, as Base64 text.</summary>
    public string DefaultZipAndroid { get; set; } = string.Empty;

    /// <summary>The built-in screen package of iOS builds, as Base64 text.</summary>
    public string DefaultZipIos { get; set; } = string.Empty;

    public float RequestTimeout { get; set; } = 10;

    public int NbOfRequestRetries { get; set; } = 2;

    public bool UseAndroidVideos { get; set; } = true;

    /// <summary>The run-time configuration of a build for <paramref name="runtimeType"/>, with that platform's package.</summary>
    public DynamicScreenInternalConfig ToInternalConfig(RuntimeType runtimeType) => new()
    {
        x_app_id = x_app_id,
        DefaultZip = runtimeType == RuntimeType.Ios ? DefaultZipIos : DefaultZipAndroid,
        RequestTimeout = RequestTimeout,
        NbOfRequestRetries = NbOfRequestRetries,
        UseAndroidVideos = UseAndroidVideos,
    };
}
