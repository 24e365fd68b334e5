/*
 * Creates the app's shared services in one pass and keeps them reachable from anywhere through
 * static getters. OnCreate claims the static _instance, keeps the object across scene loads and
 * runs Init, whose numbered steps pass earlier services to the constructors of later ones, so
 * their order matters. Scene-supplied components must be set before that, as Init checks and
 * activates them. Only when Init reaches its end does Initialized() turn true, which
 * ApplicationLauncher waits for before it loads the main scene. Later focus and pause callbacks
 * drive the notifications and the social SDK.
 */
using ApplicationPackage;
using AdditionalContent;
using Ads;
using Brolt.Guitar.Quality;
using Brolt.Kit.AccountKit;
using BroltKits.BaseAds;
using BroltKits.BaseAds.Module;
using InGame;
using InHouseAds;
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
using Corvane.Platform.CrashLog;
using Corvane.Platform.Social;
using Events;
using GlobalInput;
using GuitarScripts.Loader;
using i18n;
using Notification;
using QuitDialog;
using SongCatalog;
using SongRepository;

namespace GuitarApplication;

/// <summary>
/// The first scene's owner of every app-wide service. Built once, in a fixed order, inside its creation;
/// the services are handed out through static getters for the life of the app.
/// </summary>
public sealed class ApplicationGraph : SceneComponent
{
    /// <summary>
    /// Set in OnCreate and cleared only by ResetForNewApp; destroying the graph leaves it in place.
    /// </summary>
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
    private AdditionalContentProviderStorageImpl? _additionalContentProviderStorage;
    private ExternalAccompanimentDownloaderImpl? _externalAccompanimentDownloader;
    private AdditionalContentProviderImpl? _additionalContentProvider;
    private SongIdsPlayedStorageImpl? _songIdsPlayedStorage;
    private LocalNotificationManager? _localNotificationManager;
    private LocalNotificationScheduler? _localNotificationScheduler;
    private InHouseAdsManager? _inHouseAdsManager;
    /// <summary>
    /// Stays null in the editor, where Init chooses the fake ads wrapper, so users of its getter
    /// must allow for null.
    /// </summary>
    private ExternalAdsWrapperImpl.MusicGamingAudioEngineRef? _musicGamingAudioEngineRef;
    private ExternalAdsWrapper? _externalAdsWrapper;
    private BroltMedixWrapper? _BroltMedixWrapper;
    private IAccountManager? _accountManager;
    private ScoreManager? _scoreManager;
    private DynamicScreenHelperAddOnImpl? _dynamicScreenHelperAddOn;
    private DynamicScreenHelper? _dynamicScreenHelper;
    private ClickScreen.ClickScreenInstanceManager? _clickScreenInstanceManager;
    /// <summary>
    /// Set as the last act of Init. If a step throws, it stays false and ApplicationLauncher does
    /// not move on to the main scene.
    /// </summary>
    private bool _initialized;

    /// <summary>
    /// This and the settable properties below are inputs from the scene. They have to be filled
    /// before OnCreate, because Init reads them at once and throws ArgumentException when a
    /// required one is missing.
    /// </summary>
    public ScreenInstanceLocator? _screenInstanceLocator { get; set; }

    public ApplicationConfigManagerImpl? _applicationConfigManager { get; set; }

    public Brolt.Kit.DynamicView.DynamicViewSceneManager? _dynamicViewSceneManager { get; set; }

    public AsyncJobExecutorBehaviour? _internalAsyncJobExecutorBehaviour { get; set; }

    public GlobalInputManagerImpl? InternalGlobalInputManager { get; set; }

    public UserSettings _userSettings { get; set; } = null!;

    /// <summary>Makes the touch display overlay; used only when a touch-display flag is set.</summary>
    public Func<SceneObject>? _clickScreenPrefab { get; set; }

    public MarketDistributionBehaviour? _marketDistributionBehaviour { get; set; }

    /// <summary>The 17 note-name glyphs: "#", "1" to "9", "a" to "g".</summary>
    public IReadOnlyList<Sprite> _charSprites { get; set; } = [];

    /// <summary>The editor's stand-in for ads, used only when the device manager reports the editor.</summary>
    public FakeEditorAdView? _fakeEditorAdView { get; set; }

    /// <summary>The full-screen loading overlay object, set with the scene.</summary>
    public SceneObject? _loader { get; set; }

    /// <summary>The song catalogue, set with the scene, inactive.</summary>
    public SongRepositoryBehavior? InternalSongRepository { get; set; }

    /// <summary>The downloadable-content synchroniser, set with the scene, inactive.</summary>
    public AdditionalContentSynchronizerImpl? _additionalContentSynchronizer { get; set; }

    /// <summary>
    /// Throws rather than returning null when no graph has been created, so every static getter,
    /// Initialized() included, fails the same way before the first OnCreate.
    /// </summary>
    public static ApplicationGraph Get() => _instance
        ?? throw new InvalidOperationException("Application graph not instantiated. The application graph behaviour must be attached to a game object of the very first scene of the app.");

    public static bool Initialized() => Get()._initialized;

    /// <summary>
    /// The getters are nullable because a service built by Init is null until its step has run.
    /// Getters over scene properties return whatever the scene set, even before Init has activated
    /// it.
    /// </summary>
    public static DeviceManager? GetDeviceManager() => Get()._deviceManager;

    public static ScreenInstanceLocator? GetScreenInstanceLocator() => Get()._screenInstanceLocator;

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

    public static SongRepository.SongRepository? GetSongRepository() => Get().InternalSongRepository;

    public static SongIdsPlayedStorage? GetSongIdsPlayedStorage() => Get()._songIdsPlayedStorage;

    public static AdditionalContentProvider? GetAdditionalContentProvider() => Get()._additionalContentProvider;

    public static ExternalAccompanimentDownloader? GetExternalAccompanimentDownloader() => Get()._externalAccompanimentDownloader;

    public static AdditionalContentSynchronizer? GetAdditionalContentSynchronizer() => Get()._additionalContentSynchronizer;

    public static InHouseAdsManager? GetInHouseAdsManager() => Get()._inHouseAdsManager;

    public static ExternalAdsWrapper? GetExternalAdsWrapper() => Get()._externalAdsWrapper;

    public static ExternalAdsWrapperImpl.MusicGamingAudioEngineRef? GetMusicGamingAudioEngineRef() => Get()._musicGamingAudioEngineRef;

    public static BroltMedixWrapper? GetBroltMedixWrapper() => Get()._BroltMedixWrapper;

    public static IAccountManager? GetAccountManager() => Get()._accountManager;

    public static ScoreManager? GetScoreManager() => Get()._scoreManager;

    public static DynamicScreenHelper? GetDynamicScreenHelper() => Get()._dynamicScreenHelper;

    public static DynamicScreenHelperAddOnImpl? GetDynamicScreenHelperAddOn() => Get()._dynamicScreenHelperAddOn;

    public static ApplicationConfigManagerImpl? GetApplicationConfigManager() => Get()._applicationConfigManager;

    public static LocalNotificationManager? GetLocalNotificationManager() => Get()._localNotificationManager;

    /// <summary>Forgets the graph, so that a new app in the same process starts from nothing.</summary>
    public static void ResetForNewApp() => _instance = null;

    /// <summary>
    /// The last arm takes the one pair left, (false, false). Init passes android as false for any
    /// target other than Android, so those targets get an iOS key: (false, true) gives AppKeyIosWw.
    /// </summary>
    public static string ChooseAppKey(bool android, bool worldwide) => (android, worldwide) switch
    {
        (true, true) => ApplicationConstants.AppKeyAndroidWw,
        (true, false) => ApplicationConstants.AppKeyAndroidCn,
        (false, true) => ApplicationConstants.AppKeyIosWw,
        _ => ApplicationConstants.AppKeyIosCn,
    };

    /// <summary>
    /// UrlPack takes its addresses by position: development Ww, production Ww, development Cn,
    /// production Cn. All are strings, so swapping two would compile and send traffic to the wrong
    /// host. UrlLibrary receives the production and worldwide flags along with this table.
    /// </summary>
    public static Dictionary<string, UrlPack> LoadAllUrls() => new()
    {
        [ApplicationConstants.ContentUrlLibraryKey] = new UrlPack(ApplicationConstants.ContentUrlDevWw, ApplicationConstants.ContentUrlProdWw, ApplicationConstants.ContentUrlDevCn, ApplicationConstants.ContentUrlProdCn),
        [ApplicationConstants.EventsUrlLibraryKey] = new UrlPack(ApplicationConstants.EventsUrlDevWw, ApplicationConstants.EventsUrlProdWw, ApplicationConstants.EventsUrlDevCn, ApplicationConstants.EventsUrlProdCn),
        [ApplicationConstants.PingUrlLibraryKey] = new UrlPack(ApplicationConstants.PingUrlDevWw, ApplicationConstants.PingUrlProdWw, ApplicationConstants.PingUrlDevCn, ApplicationConstants.PingUrlProdCn),
    };

    private void SendStartAppEvent() => _eventManager?.SendEvent("application_start", string.Empty);

    /// <summary>
    /// Needs the event manager from step 13, so it must not be called earlier in Init.
    /// </summary>
    private LocalNotificationManagerAndroid CreateLocalNotificationManager() => new(_eventManager!);

    /// <summary>
    /// The event carries no value, so the handler reads the flag again; SetClickDisplayActivated
    /// stores it before raising the event.
    /// </summary>
    private void OnClickScreenVisibilityChanged() =>
        _clickScreenInstanceManager?.SetScreenVisibility(_applicationConfigManager!.IsClickDisplayActivated());

    /// <summary>
    /// Lets one graph win: the first claims _instance and builds the services, while a later one,
    /// such as from loading the first scene again, removes itself and returns before Init, so
    /// pings, events and storage are not started twice.
    /// </summary>
    protected override void OnCreate()
    {
        if (_instance is null)
        {
            // Assigned before Init, so code that runs while services are being built can already
            // call the static getters. It then sees null for services of later steps.
            _instance = this;
        }
        else if (_instance != this)
        {
            // Removes just this component; the scene object that carried it stays.
            Object.RemoveComponent(this);
            return;
        }

        // The launcher replaces the first scene with the main one, and the object holding these
        // services has to outlive that change.
        World.KeepAcrossLoads(Object);
        Init();
    }

    protected override void OnDestroyed()
    {
        // A duplicate graph fails this test; it never ran Init, so it has no dialog manager to
        // release.
        if (_instance == this)
        {
            _quitDialogManager?.Destroy();
        }
    }

    /// <summary>
    /// Runs once, synchronously, inside OnCreate. Steps depend on earlier ones: the URL table needs
    /// the market and device facts, the event manager needs a set-up sender, and the dynamic
    /// screens need ads and the account. Check each constructor's arguments before moving a step. A
    /// missing required scene object throws and ends the build there.
    /// </summary>
    private void Init()
    {
        // 1: the social network SDK reports the app's activation.
        ActivateSocialSdk();

        // 2-3: device facts and the loading overlay.
        _deviceModule = new DeviceModule(World.Screen);
        _deviceManager = _deviceModule.ProvideDeviceManager();
        _loaderManager = new LoaderManagerImpl(_loader ?? throw new ArgumentException("A loader object must be provided to the application graph"));

        // 4-7: market distribution, flags, app key and the endpoint table.
        var market = _marketDistributionBehaviour ?? throw new ArgumentException("A market distribution must be provided to the application graph");
        // Comes before the country is read below, and needs the device manager made in step 2.
        market.Init(_deviceManager);
        // Both conditions must hold: a development build on a device and any run in the editor
        // count as not production, for the URLs as well as the event sender.
        var production = !_deviceManager.IsDevelopmentBuild() && !_deviceManager.IsEditor();
        // Any distribution other than WorldWide is treated as Cn, both for the app key and for the
        // endpoints.
        var worldwide = market.GetCountryDistribution() == CountryDistribution.WorldWide;
        var android = _deviceManager.GetDeviceTarget() == DeviceTarget.Android;
        var appKey = ChooseAppKey(android, worldwide);
        _urlLibrary = new UrlLibrary(LoadAllUrls(), production, worldwide);

        // 8-9: the event sender and its configs column.
        _eventSender = new EventSender(this, _deviceManager);
        AppTrackingTransparency.ForceRequestTracking = false;
        var configsInterceptor = new ConfigEventInterceptor();
        configsInterceptor.AddConfigProvider(new StoreDistributionEventColumnAdditionalDataProvider(market));

        // 10-11: the installation id, read or made at once, and the session ping every 10 seconds.
        _installationIdProvider = new InstallationIdProvider();
        _sessionPinger = new SessionPingerImpl(this, _installationIdProvider.GetInstallationId(), _urlLibrary.GetUrl(ApplicationConstants.PingUrlLibraryKey), ApplicationConstants.xAppId, _deviceManager.GetDeviceTarget(), 10);
        _sessionPinger.StartPing();

        // 12-14: the sender's set-up, the app's event manager and the start event.
        _eventSender.Initialize(_installationIdProvider, production, worldwide, ApplicationConstants.AttributionDevKey, _urlLibrary.GetUrl(ApplicationConstants.EventsUrlLibraryKey), appKey, ApplicationConstants.iOSAppStoreAppId);
        // Added before the start event goes out, so application_start is sent with the interceptor
        // already in place.
        _eventSender.AddInterceptor(configsInterceptor);
        _eventManager = new EventManagerImpl(_eventSender);
        SendStartAppEvent();

        // 15: the note-name glyphs by character.
        var glyphs = new Dictionary<char, Sprite>();
        var characters = "#123456789abcdefg";
        // Characters and glyphs are paired by index: "#" takes sprite 0, "1" to "9" take 1 to 9,
        // and "a" to "g" take 10 to 16. With 16 sprites the loop throws at i = 16, on "g"; sprites
        // beyond the 17th are ignored. The order of _charSprites must therefore match this string.
        for (var i = 0; i < characters.Length; i++)
        {
            if (i >= _charSprites.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(_charSprites), i, "The note-name glyph list is too short.");
            }

            glyphs.Add(characters[i], _charSprites[i]);
        }

        // Published only once complete, so GetCharSprites returns either null or the full map.
        _charSpritesDictionary = glyphs;

        // 16: the downloadable content: its storage, the accompaniment downloader and the provider over the catalogue.
        var songRepository = InternalSongRepository ?? throw new ArgumentException("A Song Repository must be provided to the application graph");
        // Only handed over here; its scene object is activated in step 17, after the downloader
        // has been built with it.
        var jobExecutor = _internalAsyncJobExecutorBehaviour ?? throw new ArgumentException("An async job executor must be provided to the ApplicationGraph.");
        var contentUrl = _urlLibrary.GetUrl(ApplicationConstants.ContentUrlLibraryKey);
        _additionalContentProviderStorage = new AdditionalContentProviderStorageImpl();
        _externalAccompanimentDownloader = new ExternalAccompanimentDownloaderImpl(_eventManager, jobExecutor, contentUrl);
        // The provider and the catalogue refer to each other. The provider takes the catalogue in
        // its constructor, and the catalogue gets the provider through Init in step 17.
        _additionalContentProvider = new AdditionalContentProviderImpl(_additionalContentProviderStorage, _externalAccompanimentDownloader, songRepository);

        // 17: the scene objects, checked and activated in order.
        Activate(_screenInstanceLocator, "A Screen Instance Locator must be provided to the application graph");
        // Must come before the catalogue is activated, so that it already has its provider and
        // region when its object wakes.
        songRepository.Init(worldwide, _additionalContentProvider);
        Activate(songRepository, "A Song Repository must be provided to the application graph");
        // Checked here as well as in Activate, because the provider is assigned to it first and a
        // null would fail on that assignment with a less helpful error.
        var synchronizer = _additionalContentSynchronizer ?? throw new ArgumentException("An AdditionalContentSynchronizer must be attached to the PatchLoadingSceneGraph");
        synchronizer.contentProvider = _additionalContentProvider;
        Activate(synchronizer, "An AdditionalContentSynchronizer must be attached to the PatchLoadingSceneGraph");
        Activate(InternalGlobalInputManager, "A InternalGlobalInputManager must be provided to the application graph");
        Activate(_internalAsyncJobExecutorBehaviour, "An async job executor must be provided to the ApplicationGraph.");
        Activate(_dynamicViewSceneManager, "A onBoardingSceneManager executor must be provided to the ApplicationGraph.");
        // This check, like the ones above for the input and dynamic view managers, is what lets
        // later steps use these properties with "!".
        Activate(_applicationConfigManager, "A applicationSettings must be provided to the ApplicationGraph.");

        // 18: quality.
        _qualityManager = new QualityManager(new QualityStorageFile());

        // 19: the account; the launch flow initialises it.
        _accountManager = new AccountModule(this, ApplicationConstants.AppGroupId, ApplicationConstants.xAppId, _eventSender.InstallationId, ErrorReport, false).GetAccountManager();

        // 20: the route interstitials' cadence, on the real-time clock.
        _inHouseAdsManager = new InHouseAdsManagerPersistent(new InHouseAdsStorageFile(), () => (float)EngineApp.Current.RealtimeSinceStartup);

        // 21: localization, in the system language.
        _localizationManager = new LocalizationManager();

        // 22: the songs the player has launched, and best scores, loaded at once.
        _songIdsPlayedStorage = new SongIdsPlayedStorageImpl();
        _scoreManager = new ScoreManager();

        // 23: ads; only a device has an audio-engine holder, which the ads adapter mutes during an ad.
        _BroltMedixWrapper = AdsModule.CreateMedixWrapper(Object);
        // The editor gets the fake view and fails without one; a device never needs it. The medix
        // wrapper is made in both cases, but only the device branch hands it to the ads wrapper.
        if (_deviceManager.IsEditor())
        {
            _externalAdsWrapper = new ExternalAdsWrapperSuccess(this, _fakeEditorAdView ?? throw new ArgumentException("A fake ad view must be provided to the application graph"), 5);
        }
        else
        {
            _musicGamingAudioEngineRef = new ExternalAdsWrapperImpl.MusicGamingAudioEngineRef();
            // The adapter and GetMusicGamingAudioEngineRef share this one holder, so it must not
            // be replaced after this point.
            _externalAdsWrapper = new ExternalAdsWrapperImpl(_BroltMedixWrapper, _musicGamingAudioEngineRef);
        }

        // 24: the dynamic screens glue, which listens to the kit's scene manager activated above.
        _dynamicScreenHelperAddOn = new DynamicScreenHelperAddOnImpl(_externalAdsWrapper, _inHouseAdsManager);
        // Needs results of several steps: the ads wrapper inside the add-on (23), the account
        // manager (19) and the event sender (8).
        _dynamicScreenHelper = new DynamicScreenHelperImpl(_dynamicScreenHelperAddOn, _dynamicViewSceneManager!, _accountManager, _eventSender);

        // 25: the quit dialog listens to the back key.
        _quitDialogManager = new QuitDialogManagerImpl(InternalGlobalInputManager!, World.Alerts);

        // 26: the retention notifications planned when the player leaves.
        _localNotificationManager = CreateLocalNotificationManager();
        _localNotificationScheduler = new LocalNotificationSchedulerImpl(_localNotificationManager, _localizationManager);

        // 27: the touch display overlay, only when a debug flag asks for it; it then follows the flag.
        var flags = _applicationConfigManager!;
        // A visible button means the overlay may be wanted later, so it is made now but hidden; an
        // active flag also shows it at once. With both off, no overlay is made and nothing listens
        // for the flag, so switching it on later shows nothing.
        if (flags.IsClickDisplayButtonDisplayed() || flags.IsClickDisplayActivated())
        {
            _clickScreenInstanceManager = new ClickScreen.ClickScreenInstanceManager(_clickScreenPrefab!);
            if (flags.IsClickDisplayActivated())
            {
                _clickScreenInstanceManager.SetScreenVisibility(true);
            }

            // Subscribed after the first SetScreenVisibility, so the overlay starts from the flag
            // and from then on changes with each event.
            flags.OnClickDisplayValueChanged += OnClickScreenVisibilityChanged;
        }

        // Keep this last: the launcher polls it, and the main scene may use any service as soon as
        // it is true.
        _initialized = true;
    }

    /// <summary>
    /// Losing focus plans the retention notifications, and regaining it checks whether one was
    /// received.
    /// </summary>
    protected override void OnApplicationFocus(bool focused)
    {
        // Focus can change before step 26 has run, or on a duplicate graph that never runs Init;
        // both fields are null then and there is nothing to do.
        if (_localNotificationManager is null || _localNotificationScheduler is null)
        {
            return;
        }

        if (focused)
        {
            _localNotificationManager.CheckReceivedLocalNotification();
        }
        else
        {
            _localNotificationScheduler.ScheduleRetentionNotifications();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Only the return from pause counts as an activation; the first one is reported by Init.
        if (!paused)
        {
            ActivateSocialSdk();
        }
    }

    private void ActivateSocialSdk()
    {
        // Once the SDK is up, each activation is reported directly. Before that, ActivateApp is
        // handed to Init as a callback instead of being called on an SDK that is not ready.
        if (SocialSdk.IsInitialized)
        {
            SocialSdk.ActivateApp();
        }
        else
        {
            SocialSdk.Init(World.Alerts, SocialSdk.ActivateApp);
        }
    }

    /// <summary>
    /// Given to the account module as its error callback. The same text goes to the app log and the
    /// crash reporter, so an account failure can be matched in both.
    /// </summary>
    private static void ErrorReport(string identifier, string reason)
    {
        var text = "Error report : identifier -> " + identifier + " - reason -> " + reason;
        Log.Error(text);
        CrashReporter.Log(text);
    }

    /// <summary>
    /// Turns on a scene object that was set up inactive, throwing the given message when it is
    /// missing. It activates the whole object, so other components on it wake too.
    /// </summary>
    private static void Activate(SceneComponent? component, string missing)
    {
        if (component is null)
        {
            throw new ArgumentException(missing);
        }

        component.Object.SetActive(true);
    }
}
