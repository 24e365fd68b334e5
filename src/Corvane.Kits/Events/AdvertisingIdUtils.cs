using Corvane.Engine.Core;
using Corvane.Platform.Attribution;

namespace Brolt.Kit.EventKit;

/// <summary>The device's advertising identifier, asked of the platform once and then kept for the app's life.</summary>
public static class AdvertisingIdUtils
{
    private static readonly AppSlot<Cache> _cache = new(() => new Cache());

    /// <summary>Answers from the cache at once, or when the platform answers (on the main thread).</summary>
    public static void GetAsyncAdvertisingId(Action<string?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var cache = _cache.Value;
        if (cache.AdvertisingId is not null)
        {
            callback(cache.AdvertisingId);
            return;
        }

        AttributionPlatform.AdvertisingIds.RequestAdvertisingIdentifierAsync((advertisingId, _, _) =>
        {
            cache.AdvertisingId = advertisingId;
            callback(advertisingId);
        });
    }

    private sealed class Cache
    {
        public string? AdvertisingId { get; set; }
    }
}
