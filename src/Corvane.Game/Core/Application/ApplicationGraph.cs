using Brolt.Guitar.Quality;
using Brolt.Kit.BaseKit;
using Brolt.Kit.BaseKit.Async;
using Brolt.Kit.BaseKit.Devices;
using Brolt.Kit.BaseKit.MarketDistributions;
using Brolt.Kit.BaseKit.Network;
using Brolt.Kit.EventKit;
using Corvane.Engine.Core;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Kits.Storage;
using Events;
using GlobalInput;
using GuitarScripts.Loader;
using i18n;
using QuitDialog;

namespace GuitarApplication;

/// <summary>
/// The first scene's owner of every app-wide service. Built once, in a fixed order, inside its creation;
/// the services are handed out through static getters for the life of the app.
/// </summary>
public sealed class ApplicationGraph : SceneComponent
{
    private static ApplicationGraph? _instance;

    private LoaderManagerImpl? _loaderManager;
    private DeviceModule? _deviceModule;
    private DeviceManager? _deviceManager;
    private QuitDialogManagerImpl? _quitDialogManager;
    private QualityManager? _qualityManager;
    private UrlLibrary? _urlLibrary;
    private InstallationIdProvider? _installationIdProvider;
    private LocalizationManager? _localizationManager;
    private EventSender? _eventSender;
    private EventManager? _eventManager;
    private SessionPingerImpl? _sessionPinger;
    private Dictionary<char, Sprite>? _charSpritesDictionary;
    private bool _initialized;

    public ScreenInstanceLocator? _screenInstanceLocator { get; set; }

    public AsyncJobExecutorBehaviour? _internalAsyncJobExecutorBehaviour { get; set; }

    public GlobalInputManagerImpl? InternalGlobalInputManager { get; set; }

    public UserSettings _userSettings { get; set; } = null!;

    public MarketDistributionBehaviour? _marketDistributionBehaviour { get; set; }

    /// <summary>The 17 note-name glyphs: "#", "1" to "9", "a" to "g".</summary>
    public IReadOnlyList<Sprite> _charSprites { get; set; } = [];

    /// <summary>The full-screen loading overlay object, set with the scene.</summary>
    public SceneObject? _loader { get; set; }

    public static ApplicationGraph Get() => _instance
        ?? throw new InvalidOperationException("Application graph not instantiated. The application graph behaviour must be attached to a game object of the very first scene of the app.");

    public static bool Initialized() => Get()._initialized;

    public static DeviceManager? GetDeviceManager() => Get()._deviceManager;

    public static AsyncJobExecutor? GetAsyncJobExecutor() => Get()._internalAsyncJobExecutorBehaviour;

    public static LoaderManager? GetLoaderManager() => Get()._loaderManager;

    public static GlobalInputManager? GetGlobalInputManager() => Get().InternalGlobalInputManager;

    public static QualityManager? GetQualityManager() => Get()._qualityManager;

    public static UserSettings GetUserSettings() => Get()._userSettings;

    public static MarketDistributionProvider? GetMarketDistributionProvider() => Get()._marketDistributionBehaviour;

    public static UrlLibrary? GetUrlLibrary() => Get()._urlLibrary;

    public static LocalizationManager? GetLocalizationManager() => Get()._localizationManager;

    public static EventManager? GetEventManager() => Get()._eventManager;

    public static Dictionary<char, Sprite>? GetCharSprites() => Get()._charSpritesDictionary;

    /// <summary>The event kit's sender; the dynamic screens glue adds its column to it.</summary>
    public static EventSender? GetEventSender() => Get()._eventSender;

    /// <summary>The installation id provider; the event kit takes it over when it is built.</summary>
    public static InstallationIdProvider? GetInstallationIdProvider() => Get()._installationIdProvider;

    /// <summary>Forgets the graph, so that a new app in the same process starts from nothing.</summary>
    public static void ResetForNewApp() => _instance = null;

    public static string ChooseAppKey(bool android, bool worldwide) => (android, worldwide) switch
    {
        (true, true) => ApplicationConstants.AppKeyAndroidWw,
        (true, false) => ApplicationConstants.AppKeyAndroidCn,
        (false, true) => ApplicationConstants.AppKeyIosWw,
        _ => ApplicationConstants.AppKeyIosCn,
    };

    public static Dictionary<string, UrlPack> LoadAllUrls() => new()
    {
        [ApplicationConstants.ContentUrlLibraryKey] = new UrlPack(ApplicationConstants.ContentUrlDevWw, ApplicationConstants.ContentUrlProdWw, ApplicationConstants.ContentUrlDevCn, ApplicationConstants.ContentUrlProdCn),
        [ApplicationConstants.EventsUrlLibraryKey] = new UrlPack(ApplicationConstants.EventsUrlDevWw, ApplicationConstants.EventsUrlProdWw, ApplicationConstants.EventsUrlDevCn, ApplicationConstants.EventsUrlProdCn),
        [ApplicationConstants.PingUrlLibraryKey] = new UrlPack(ApplicationConstants.PingUrlDevWw, ApplicationConstants.PingUrlProdWw, ApplicationConstants.PingUrlDevCn, ApplicationConstants.PingUrlProdCn),
    };

    private void SendStartAppEvent() => _eventManager?.SendEvent("application_start", string.Empty);

    protected override void OnCreate()
    {
        if (_instance is null)
        {
            _instance = this;
        }
        else if (_instance != this)
        {
            Object.RemoveComponent(this);
            return;
        }

        World.KeepAcrossLoads(Object);
        Init();
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _quitDialogManager?.Destroy();
        }
    }

    private void Init()
    {
        // 2-3: device facts and the loading overlay.
        _deviceModule = new DeviceModule(World.Screen);
        _deviceManager = _deviceModule.ProvideDeviceManager();
        _loaderManager = new LoaderManagerImpl(_loader ?? throw new ArgumentException("A loader object must be provided to the application graph"));

        // 4-7: market distribution, flags, app key and the endpoint table.
        var market = _marketDistributionBehaviour ?? throw new ArgumentException("A market distribution must be provided to the application graph");
        market.Init(_deviceManager);
        var production = !_deviceManager.IsDevelopmentBuild() && !_deviceManager.IsEditor();
        var worldwide = market.GetCountryDistribution() == CountryDistribution.WorldWide;
        var android = _deviceManager.GetDeviceTarget() == DeviceTarget.Android;
        var appKey = ChooseAppKey(android, worldwide);
        _urlLibrary = new UrlLibrary(LoadAllUrls(), production, worldwide);
        EngineApp.Current.InternetReachability = ApplicationConstants.AnyHostConfigured ? Reachability.ViaLocalAreaNetwork : Reachability.NotReachable;

        // 8-9: the event sender and its configs column.
        _eventSender = new EventSender(this, _deviceManager);
        var configsInterceptor = new ConfigEventInterceptor();
        configsInterceptor.AddConfigProvider(new StoreDistributionEventColumnAdditionalDataProvider(market));

        // 10-11: the installation id, read or made at once, and the session ping every 10 seconds.
        _installationIdProvider = new InstallationIdProvider(LocalValueFiles.String(InstallationIdProvider.FileName));
        _sessionPinger = new SessionPingerImpl(this, _installationIdProvider.GetInstallationId(), _urlLibrary.GetUrl(ApplicationConstants.PingUrlLibraryKey), ApplicationConstants.xAppId, _deviceManager.GetDeviceTarget(), 10);
        _sessionPinger.StartPing();

        // 12-14: the sender's set-up, the app's event manager and the start event.
        _eventSender.Initialize(_installationIdProvider, production, worldwide, ApplicationConstants.AttributionDevKey, _urlLibrary.GetUrl(ApplicationConstants.EventsUrlLibraryKey), appKey, ApplicationConstants.iOSAppStoreAppId);
        _eventSender.AddInterceptor(configsInterceptor);
        _eventManager = new EventManagerImpl(_eventSender);
        SendStartAppEvent();

        // 15: the note-name glyphs by character.
        var glyphs = new Dictionary<char, Sprite>();
        var characters = "#123456789abcdefg";
        for (var i = 0; i < characters.Length; i++)
        {
            if (i >= _charSprites.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(_charSprites), i, "The note-name glyph list is too short.");
            }

            glyphs.Add(characters[i], _charSprites[i]);
        }

        _charSpritesDictionary = glyphs;

        // 17: the scene objects, checked and activated in order.
        Activate(_screenInstanceLocator, "A Screen Instance Locator must be provided to the application graph");
        Activate(InternalGlobalInputManager, "A InternalGlobalInputManager must be provided to the application graph");
        Activate(_internalAsyncJobExecutorBehaviour, "An async job executor must be provided to the ApplicationGraph.");

        // 18: quality.
        _qualityManager = new QualityManager(new QualityStorageFile());

        // 21: localization, in the system language.
        _localizationManager = new LocalizationManager();

        // 25: the quit dialog listens to the back key.
        _quitDialogManager = new QuitDialogManagerImpl(InternalGlobalInputManager!, World.Alerts);

        _initialized = true;
    }

    private static void Activate(SceneComponent? component, string missing)
    {
        if (component is null)
        {
            throw new ArgumentException(missing);
        }

        component.Object.SetActive(true);
    }
}
