using Corvane.Engine.Core;

namespace Corvane.Platform.Attribution;

/// <summary>
/// The attribution SDK and the advertising identifier of the device the app runs on. Each app in force
/// gets its own (tests install a fresh app, or their own doubles with <see cref="Use"/>).
/// </summary>
public static class AttributionPlatform
{
    private static EngineApp? _app;
    private static IAttributionSdk? _sdk;
    private static IAdvertisingIdSource? _advertisingIds;

    public static IAttributionSdk Sdk
    {
        get
        {
            Refresh();
            return _sdk ??= new LocalAttributionSdk();
        }
    }

    public static IAdvertisingIdSource AdvertisingIds
    {
        get
        {
            Refresh();
            return _advertisingIds ??= new LocalAdvertisingIdSource();
        }
    }

    /// <summary>Puts other implementations in place for the app in force; null keeps the device's own.</summary>
    public static void Use(IAttributionSdk? sdk, IAdvertisingIdSource? advertisingIds)
    {
        Refresh();
        _sdk = sdk;
        _advertisingIds = advertisingIds;
    }

    private static void Refresh()
    {
        if (!ReferenceEquals(_app, EngineApp.Current))
        {
            _app = EngineApp.Current;
            _sdk = null;
            _advertisingIds = null;
        }
    }
}
