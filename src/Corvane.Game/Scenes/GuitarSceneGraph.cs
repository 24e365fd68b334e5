using Brolt.Audio;
using Brolt.Guitar;
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;
using GuitarApplication;
using LaunchFlow;

/// <summary>
/// The main scene's root: it initialises the router, builds the launch steps and runs the launch flow, then hands
/// the router and the audio engine to the screens, and destroys the engine with the scene.
/// </summary>
public sealed class GuitarSceneGraph : SceneComponent
{
    public const string NotInstantiatedMessage = "GuitarSceneGraph not instantiated.";

    private static GuitarSceneGraph? _instance;

    private EngineApp? _app;

    public ApplicationRouter? _router { get; set; }

    public GuitarHolder? _guitarHolder { get; set; }

    public AudioEngineFactory? _audioEngineFactory { get; set; }

    public MusicGamingAudioEngine? _musicGamingAudioEngine { get; set; }

    public static GuitarSceneGraph Get() => Live ?? throw new InvalidOperationException(NotInstantiatedMessage);

    public static ApplicationRouter? GetGuitarSceneRouter() => Get()._router;

    /// <summary>The audio engine, or none until the launch has made it.</summary>
    public static MusicGamingAudioEngine? GetMusicGamingAudioEngine() => Get()._musicGamingAudioEngine;

    /// <summary>The live root of the app in force, or none.</summary>
    public static GuitarSceneGraph? Live =>
        _instance is { IsDestroyed: false } live && live._app == EngineApp.Current ? live : null;

    protected override void OnCreate()
    {
        if (Live is { } other && other != this)
        {
            Object.RemoveComponent(this);
            return;
        }

        _app = EngineApp.Current;
        _instance = this;
        var router = _router ?? throw new ArgumentException("A Application Router Behaviour must be provided to the application graph");
        if (router is ApplicationRouterBehaviour behaviour)
        {
            behaviour.Object.SetActive(true);
            behaviour.Initialize();
        }

        // A scene without an engine factory borrows an engine given to it, and runs no launch.
        if (_audioEngineFactory is not null && _guitarHolder is not null)
        {
            RunLaunchFlow(router, _audioEngineFactory, _guitarHolder);
        }
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _musicGamingAudioEngine?.Destroy();
            _instance = null;
        }
    }

    private void RunLaunchFlow(ApplicationRouter router, AudioEngineFactory factory, GuitarHolder holder)
    {
        factory.Object.SetActive(true);
        var device = ApplicationGraph.GetDeviceManager()!;
        var market = ApplicationGraph.GetMarketDistributionProvider()!;
        var screens = ApplicationGraph.GetDynamicScreenHelper()!;
        var flow = new LaunchFlowController(
            this,
            device,
            ApplicationGraph.GetBroltMedixWrapper()!,
            ApplicationGraph.GetEventManager()!,
            new LoadSoundSystemStep(this, factory, holder),
            ApplicationGraph.GetAdditionalContentSynchronizer()!,
            new DisplayCarouselStep(router, screens),
            router,
            new LoadGuitarSkinStep(holder, this),
            Statistics.Instance,
            new InitDynamicViewStep(device, market, screens),
            ApplicationGraph.GetUserSettings(),
            ApplicationGraph.GetAccountManager()!,
            ApplicationGraph.GetLoaderManager()!,
            ApplicationGraph.GetUrlLibrary()!.GetUrl(ApplicationConstants.ContentUrlLibraryKey),
            device.GetRuntimeType() == Brolt.Kit.BaseKit.RuntimeType.Android,
            market.GetCountryDistribution() == Brolt.Kit.BaseKit.MarketDistributions.CountryDistribution.WorldWide);
        flow.Run(engine =>
        {
            // The editor runtime has no holder: only a device's ads mute the engine.
            if (ApplicationGraph.GetMusicGamingAudioEngineRef() is { } holderRef)
            {
                holderRef.engine = engine;
            }

            _musicGamingAudioEngine = engine;
        });
    }
}
