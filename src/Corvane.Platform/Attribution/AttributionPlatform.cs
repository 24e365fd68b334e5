using Corvane.Engine.Core;

namespace Corvane.Platform.Attribution;

/// <summary>
/// The attribution SDK and the advertising identifier of the device the app runs on. Each app in force
/// gets its own (tests install a fresh app, or their own doubles with <see cref="Use"/>).
/// </summary>
public static class AttributionPlatform
{
    private static readonly AppSlot<Installed> _installed = new(() => new Installed());

    public static IAttributionSdk Sdk => _installed.Value.Sdk ??= new LocalAttributionSdk();

    public static IAdvertisingIdSource AdvertisingIds => _installed.Value.AdvertisingIds ??= new LocalAdvertisingIdSource();

    /// <summary>Puts other implementations in place for the app in force; null keeps the device's own.</summary>
    public static void Use(IAttributionSdk? sdk, IAdvertisingIdSource? advertisingIds)
    {
        var installed = _installed.Value;
        installed.Sdk = sdk;
        installed.AdvertisingIds = advertisingIds;
    }

    private sealed class Installed
    {
        public IAttributionSdk? Sdk { get; set; }

        public IAdvertisingIdSource? AdvertisingIds { get; set; }
    }
}
