using System.Collections;
using Brolt.Kit.BaseKit;
using Brolt.Kit.BaseKit.Devices;
using Brolt.Kit.BaseKit.Utils;
using Corvane.Engine.Core;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Platform.Attribution;

namespace Brolt.Kit.EventKit;

/// <summary>
/// The kit's one sender of analytics events. Each event is stamped with installation and device facts,
/// given the interceptors' columns, then batched for the event service 1.5 seconds after the last
/// online event, or kept in the offline list (300 at most) when the device is offline.
/// Every event not yet delivered is also in the offline file, so none is lost when the app quits;
/// a batch that does not arrive goes back to the offline list, one that the service refuses is dropped.
/// </summary>
public sealed class EventSender : IEventSender
{
    public const int MaximumNumberOfEventsPersisted = 300;
    public const double SendJobDebounceTime = 1.5;
    public const string VendorId = "android-vendor-id";

    private const string NotInitialized = "Game Event Sender is not yet initialized, please call `initialize()` before any other call";

    private readonly SceneComponent _host;
    private readonly DeviceManager _deviceManager;
    private readonly List<EventInterceptor> _interceptors = [];
    private readonly List<Event> _sendingEvents = [];
    private readonly EventStorage _storage = new();
    private bool _initialized;
    private InstallationIdProvider? _installationIdProvider;
    private IAttributionSdk? _attribution;
    private string _eventUrl = string.Empty;
    private string _xAppKey = string.Empty;
    private List<Event> _persistedEvents = [];
    private List<Event> _pendingEvents = [];
    private Routine? _sendJob;

    /// <param name="host">Runs the send job and the POSTs.</param>
    public EventSender(SceneComponent host, DeviceManager deviceManager)
    {
        Precondition.CheckNotNull(host);
        Precondition.CheckNotNull(deviceManager);
        _host = host;
        _deviceManager = deviceManager;
    }

    public string InstallationId => (_installationIdProvider ?? throw new InvalidOperationException(NotInitialized)).GetInstallationId();

    private static bool IsReachable => EngineApp.Current.InternetReachability != Reachability.NotReachable;

    /// <param name="wwConfig">Whether the app runs with the worldwide configuration; the URL already reflects it.</param>
    /// <param name="iOSAppid">The app's id in the other platform's store; unused here.</param>
    public void Initialize(
        InstallationIdProvider installationIdProvider,
        bool prod,
        bool wwConfig,
        string attributionDevKey,
        string eventUrl,
        string xAppKey,
        string iOSAppid)
    {
        if (_initialized)
        {
            throw new InvalidOperationException("Initialize can't be called twice");
        }

        Precondition.CheckNotNull(installationIdProvider);
        Precondition.CheckNotNull(eventUrl);
        Precondition.CheckNotNull(xAppKey);
        _installationIdProvider = installationIdProvider;
        _eventUrl = eventUrl;
        _xAppKey = xAppKey;
        _persistedEvents = _storage.Read();
        if (_persistedEvents.Count > MaximumNumberOfEventsPersisted)
        {
            _persistedEvents.RemoveRange(0, _persistedEvents.Count - MaximumNumberOfEventsPersisted);
        }

        _pendingEvents = [];
        _attribution = StartAttribution(attributionDevKey, installationIdProvider.GetInstallationId());
        if (!prod)
        {
            Log.Debug("Game Event Sender URL: " + eventUrl);
        }

        _initialized = true;
        AdvertisingIdUtils.GetAsyncAdvertisingId(advertisingId =>
        {
            if (advertisingId is null)
            {
                Log.Debug("The device has no advertising identifier");
                return;
            }

            SendEvent("advertising_id", advertisingId);
        });
    }

    public void AddInterceptor(EventInterceptor interceptor)
    {
        CheckInitialized();
        Precondition.CheckNotNull(interceptor);
        if (!_interceptors.Exists(known => ReferenceEquals(known, interceptor)))
        {
            _interceptors.Add(interceptor);
        }
    }

    public void EnableTrackingTransparency(bool enabled) => Log.Warning(enabled
        ? "ATT is currently only supported on iOs"
        : "App Tracking Transparency isn't desired, make sure this is normal");

    /// <summary>Stamps, intercepts and queues one event. The file is written beside the main thread; a failure to write it is logged, the event staying in memory.</summary>
    public void SendEvent(string eventType, string value)
    {
        CheckInitialized();
        var online = IsReachable;
        var builder = new Event.Builder(eventType, value)
            .Put("installation_id", InstallationId)
            .Put("local_ts_millis", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds())
            .Put("online", online)
            .Put("vendor_id", VendorId)
            .Put("apps_flyer_id", _attribution?.GetAttributionId() ?? string.Empty)
            .Put("os_version", _deviceManager.GetDeviceVersion());
        foreach (var interceptor in _interceptors)
        {
            interceptor.Intercept(builder);
        }

        var e = builder.Build();
        if (online)
        {
            _pendingEvents.Add(e);
            _storage.WriteInBackground(Unsent());
            RestartSendJob();
        }
        else
        {
            AddPersisted(_persistedEvents, e);
            _storage.WriteInBackground(Unsent());
        }
    }

    private static IAttributionSdk StartAttribution(string? developerKey, string installationId)
    {
        var sdk = AttributionPlatform.Sdk;
        sdk.SetIsDebug(false);
        if (string.IsNullOrEmpty(EngineApp.Current.Identifier))
        {
            throw new InvalidOperationException("The attribution SDK cannot start: the app id is missing");
        }

        if (developerKey is null)
        {
            throw new InvalidOperationException("The attribution SDK cannot start: the developer key is missing");
        }

        sdk.InitSdk(developerKey, string.Empty);
        sdk.SetCustomerUserId(installationId);
        sdk.StartSdk();
        return sdk;
    }

    /// <summary>Appends to an offline list, dropping its oldest event once it is full.</summary>
    private static void AddPersisted(List<Event> offline, Event e)
    {
        if (offline.Count >= MaximumNumberOfEventsPersisted)
        {
            offline.RemoveAt(0);
        }

        offline.Add(e);
    }

    private void CheckInitialized()
    {
        if (!_initialized)
        {
            throw new InvalidOperationException(NotInitialized);
        }
    }

    /// <summary>What the file holds: every event not yet delivered, oldest first, the newest 300 at most; a list of its own.</summary>
    private List<Event> Unsent()
    {
        List<Event> unsent = [.. _sendingEvents, .. _persistedEvents, .. _pendingEvents];
        return unsent.Count <= MaximumNumberOfEventsPersisted ? unsent : unsent[^MaximumNumberOfEventsPersisted..];
    }

    private void RestartSendJob()
    {
        _host.StopRoutine(_sendJob);
        _sendJob = _host.StartRoutine(SendJob());
    }

    private IEnumerator SendJob()
    {
        yield return new WaitRealSeconds(SendJobDebounceTime);
        _sendJob = null;
        if (!IsReachable)
        {
            // Gone offline meanwhile: the pending events wait in the offline list for the next batch.
            foreach (var e in _pendingEvents)
            {
                AddPersisted(_persistedEvents, e);
            }

            _pendingEvents = [];
            _storage.WriteInBackground(Unsent());
            yield break;
        }

        var pending = _pendingEvents;
        var stored = _persistedEvents;
        _pendingEvents = [];
        _persistedEvents = [];
        List<Event> batch = [.. pending, .. stored];
        if (batch.Count == 0)
        {
            yield break;
        }

        _sendingEvents.AddRange(batch);
        _host.StartRoutine(Query.POST(_eventUrl, Event.ToJson(batch), _xAppKey, result => OnBatchAnswered(batch, stored, pending, result)));
    }

    private void OnBatchAnswered(List<Event> batch, List<Event> stored, List<Event> pending, QueryResult result)
    {
        _sendingEvents.RemoveAll(e => batch.Contains(e));
        if (result.IsRefused)
        {
            Log.Warning($"The event service refused {batch.Count} events ({result.ErrorString}); they are dropped");
        }
        else if (!result.IsSuccess)
        {
            Log.Warning($"{batch.Count} events did not reach the event service ({result.ErrorString}); kept for the next batch");
            var offline = new List<Event>(stored.Count + pending.Count + _persistedEvents.Count);
            foreach (var e in stored.Concat(pending).Concat(_persistedEvents))
            {
                AddPersisted(offline, e);
            }

            _persistedEvents = offline;
        }

        _storage.WriteInBackground(Unsent());
    }
}
