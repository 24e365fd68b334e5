using Corvane.Engine.Core;
using Corvane.Platform.Attribution;

namespace Brolt.Kit.DynamicView;

/// <summary>The advertising id sent to the screen server: "none" until the platform has answered with one.</summary>
public static class AndroidAdvertisingIdUtils
{
    public const string None = "none";

    private static readonly AppSlot<Cache> _cache = new(() => new Cache());

    /// <summary>The cached id; while none has arrived, each call also asks the platform again.</summary>
    public static string GetAdvertisingId()
    {
        var cache = _cache.Value;
        if (!cache.Received)
        {
            AttributionPlatform.AdvertisingIds.RequestAdvertisingIdentifierAsync((id, _, _) =>
            {
                if (id is not null)
                {
                    cache.AdvertisingId = id;
                    cache.Received = true;
                }
            });
        }

        return cache.AdvertisingId;
    }

    private sealed class Cache
    {
        public string AdvertisingId { get; set; } = None;

        public bool Received { get; set; }
    }
}
