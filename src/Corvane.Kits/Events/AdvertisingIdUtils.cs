using Corvane.Engine.Core;
using Corvane.Platform.Attribution;

namespace Brolt.Kit.EventKit;

/// <summary>The device's advertising identifier, asked of the platform once and then kept for the app's life.</summary>
public static class AdvertisingIdUtils
{
    private static EngineApp? _app;
    private static string? _advertisingId;

    /// <summary>Answers from the cache at once, or when the platform answers (on the main thread).</summary>
    public static void GetAsyncAdvertisingId(Action<string?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!ReferenceEquals(_app, EngineApp.Current))
        {
            _app = EngineApp.Current;
            _advertisingId = null;
        }

        if (_advertisingId is not null)
        {
            callback(_advertisingId);
            return;
        }

        var app = _app;
        AttributionPlatform.AdvertisingIds.RequestAdvertisingIdentifierAsync((advertisingId, _, _) =>
        {
            if (ReferenceEquals(app, EngineApp.Current))
            {
                _advertisingId = advertisingId;
            }

            callback(advertisingId);
        });
    }
}
