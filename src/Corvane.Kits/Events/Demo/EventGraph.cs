using Brolt.Kit.BaseKit;
using Brolt.Kit.BaseKit.Devices;
using Brolt.Kit.BaseKit.MarketDistributions;
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;
using Corvane.Kits.Storage;

namespace Brolt.Kit.EventKit.Demo;

/// <summary>Assembles the event kit as the app does, for the kit's own sample scene.</summary>
public sealed class EventGraph : SceneComponent
{
    /// <summary>The sample's own project; its keys and hosts are the sample's settings.</summary>
    public const string DemoAppId = "corvane-kit-demo";

    private DeviceModule? _deviceModule;
    private DeviceManager? _deviceManager;
    private EventSender? _eventSender;
    private SessionPingerImpl? _sessionPinger;

    public MarketDistributionBehaviour? MarketDistribution { get; set; }

    public EventDemoScreen? DemoScreen { get; set; }

    public EventSender? Sender => _eventSender;

    protected override void OnCreate()
    {
        var market = MarketDistribution ?? throw new ArgumentException("A market distribution must be provided to the event graph");
        _deviceModule = new DeviceModule(World.Screen);
        _deviceManager = _deviceModule.ProvideDeviceManager();
        market.Init(_deviceManager);

        var interceptor = new ConfigEventInterceptor();
        interceptor.AddConfigProvider(new StoreDistributionEventColumnAdditionalDataProvider(market));
        interceptor.AddConfigProvider(new DemoConfigAdditionalDataProvider());

        var installationId = new InstallationIdProvider();
        var settings = EngineApp.Current.Settings;
        _sessionPinger = new SessionPingerImpl(this, installationId.GetInstallationId(), Url(settings.GetString("hosts.ping.dev"), "/ping"), DemoAppId, _deviceManager.GetDeviceTarget(), 10);

        var prod = !_deviceManager.IsDevelopmentBuild() && !_deviceManager.IsEditor();
        var worldwide = market.GetCountryDistribution() == CountryDistribution.WorldWide;
        var eventsHost = settings.GetString(prod ? "hosts.events.prod" : "hosts.events.dev");
        _eventSender = new EventSender(this, _deviceManager);
        _eventSender.Initialize(installationId, prod, worldwide, settings.GetString("keys.attributionDevKey"), Url(eventsHost, "/ev"), settings.GetString("eventsDemo.appKey"), settings.GetString("keys.iosAppStoreAppId"));
        DemoScreen?.Init(_eventSender, _sessionPinger);
        _eventSender.AddInterceptor(interceptor);
    }

    private static string Url(string host, string path) => host.Length == 0 ? string.Empty : host.TrimEnd('/') + path;
}
