using Corvane.Engine.Core;
using Corvane.Platform.Attribution;

namespace Brolt.Kit.DynamicView;

/// <summary>The advertising id sent to the screen server: "none" until the platform has answered with one.</summary>
public static class AndroidAdvertisingIdUtils
{
    public const string None = "none";

    private static EngineApp? _app;
    private static string _advertisingId = None;
    private static bool _received;

    /// <summary>The cached id; while none has arrived, each call also asks the platform again.</summary>
    public static string GetAdvertisingId()
    {
        if (!ReferenceEquals(_app, EngineApp.Current))
        {
            _app = EngineApp.Current;
            _advertisingId = None;
            _received = false;
        }

        if (!_received)
        {
            var app = _app;
            AttributionPlatform.AdvertisingIds.RequestAdvertisingIdentifierAsync((id, _, _) =>
            {
                if (id is not null && ReferenceEquals(app, EngineApp.Current))
                {
                    _advertisingId = id;
                    _received = true;
                }
            });
        }

        return _advertisingId;
    }
}
