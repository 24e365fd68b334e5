/*
 * Puts together the objects the game starts from. Build lays out the launch canvas first, then
 * fills an ApplicationGraph with its services, lets the arrange callback adjust it, attaches it,
 * and creates the launcher last. Most services sit on child objects of the graph's object that are
 * left inactive, made by Inactive or by helpers that also load their data. Two loading indicators
 * exist side by side: the spinner on the canvas goes to the launcher, the overlay to the graph.
 */
using Brolt.Kit.DynamicView;
using ApplicationPackage;
using Corvane.Engine.Core;
using System.Numerics;
using AdditionalContent;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;
using Ads;
using Brolt.Kit.BaseKit.Async;
using Brolt.Kit.BaseKit.MarketDistributions;
using GlobalInput;
using GuitarApplication;
using Song;
using SongRepository;

namespace Corvane.Game.Scenes;

/// <summary>The first scene: the launch screen with its spinner, the application graph and the launcher.</summary>
public static class StartScene
{
    /// <summary>
    /// The plain entry point: it passes a callback that changes nothing, so both overloads share
    /// one build path.
    /// </summary>
    public static void Build(Scene scene) => Build(scene, _ => { });

    /// <param name="arrange">Sees the graph's scene settings just before the graph is created and starts up.</param>
    internal static void Build(Scene scene, Action<ApplicationGraph> arrange)
    {
        var canvas = scene.CreateObject("StartCanvas");
        canvas.AddComponent(new Canvas());
        var background = new SceneObject("LaunchScreen", canvas);
        background.Layout.Stretch();
        var image = background.AddComponent(new Image { Color = Palette.Night, PreserveAspect = true, Envelope = true });
        // LaunchScreen gets the same image that was just added to this object, so whatever it
        // changes there shows on the full-screen background.
        background.AddComponent(new LaunchScreen { image = image });

        var spinner = new SceneObject("Loader", canvas);
        spinner.Layout.Place(new Vector2(0.5f, 0.94f), new Vector2(72, 72), pivot: new Vector2(0.5f, 0.5f));
        var loader = spinner.AddComponent(new Loader(ProceduralArt.Spinner()));

        var graphObject = scene.CreateObject("ApplicationGraph");
        // Built before the graph because the graph's initializer needs it; it hangs under the
        // graph's object, apart from the launch canvas.
        var overlay = LoaderOverlay.Build(graphObject);
        // The graph is created as a plain object and filled before it joins the scene. Most fields
        // receive finished objects, but _clickScreenPrefab receives a function, so that overlay is
        // not built until the function is called.
        var graph = new ApplicationGraph
        {
            _loader = overlay,
            _charSprites = ProceduralArt.NoteGlyphs(),
            _fakeEditorAdView = FakeEditorAdView.Build(graphObject),
            _userSettings = new UserSettings(),
            _marketDistributionBehaviour = graphObject.AddComponent<MarketDistributionBehaviour>(),
            _screenInstanceLocator = Inactive<ScreenInstanceLocator>(graphObject, "ScreenInstanceLocator"),
            InternalGlobalInputManager = Inactive<GlobalInputManagerImpl>(graphObject, "GlobalInputManager"),
            _internalAsyncJobExecutorBehaviour = Inactive<AsyncJobExecutorBehaviour>(graphObject, "AsyncJobExecutor"),
            InternalSongRepository = SongCatalogue(graphObject),
            _applicationConfigManager = DebugFlags(graphObject),
            _dynamicViewSceneManager = DynamicScreens(graphObject),
            _clickScreenPrefab = () => ClickScreenOverlay.Build(scene.World),
            _additionalContentSynchronizer = Inactive<AdditionalContentSynchronizerImpl>(graphObject, "AdditionalContentSynchronizer"),
        };
        // Must stay between the initializer and AddComponent: the callback can then replace any
        // field set above before the graph is attached.
        arrange(graph);
        graphObject.AddComponent(graph);

        scene.CreateObject("FBInit").AddComponent<FBInit>();
        var launcher = scene.CreateObject("ApplicationLauncher");
        // Receives the canvas spinner's loader, not the overlay held by the graph.
        launcher.AddComponent(new ApplicationLauncher { loader = loader });
    }

    /// <summary>The song repository with the two built-in catalogues, worldwide and China.</summary>
    private static DynamicViewSceneManager DynamicScreens(SceneObject parent)
    {
        // Does by hand what Inactive does, because the manager needs its PrivateConfig set before
        // it is attached and Inactive creates components without arguments. Unlike the manager in
        // ScreensDemoScene, this one is left inactive here.
        var holder = new SceneObject("DynamicViewSceneManager", parent);
        holder.SetActive(false);
        return holder.AddComponent(new DynamicViewSceneManager { PrivateConfig = ScreensDemoScene.BuiltInConfig() });
    }

    // The debug switches come from the settings ("debug.autoPlay" and its siblings; --auto-play sets the first).
    private static ApplicationConfigManagerImpl DebugFlags(SceneObject parent)
    {
        // The switches are read once, while the scene is built; a later change to the settings
        // does not reach these fields. They come in pairs, one for a feature and one for its
        // button, and the two are set independently.
        var settings = EngineApp.Current.Settings;
        var flags = Inactive<ApplicationConfigManagerImpl>(parent, "ApplicationConfigManager");
        flags.godModActivated = settings.GetBool("debug.autoPlay");
        flags.godModButtonDisplayed = settings.GetBool("debug.autoPlayButton");
        flags._greenScreenDisplayed = settings.GetBool("debug.greenScreen");
        flags._greenScreenButtonDisplayed = settings.GetBool("debug.greenScreenButton");
        flags._clickDisplayActivated = settings.GetBool("debug.clickDisplay");
        flags._clickDisplayButtonDisplayed = settings.GetBool("debug.clickDisplayButton");
        return flags;
    }

    private static SongRepositoryBehavior SongCatalogue(SceneObject parent)
    {
        // The catalogues are assigned after the component is attached, which relies on its object
        // still being inactive. Both are loaded here, whichever one is used later.
        var repository = Inactive<SongRepositoryBehavior>(parent, "SongRepository");
        repository._patchDataListWw = PatchDataList.FromResource("Songs/catalogue_ww");
        repository._patchDataListCn = PatchDataList.FromResource("Songs/catalogue_cn");
        return repository;
    }

    // The graph's own objects start inactive; it activates them in its fixed order.
    private static T Inactive<T>(SceneObject parent, string name)
        where T : SceneComponent, new()
    {
        var holder = new SceneObject(name, parent);
        // Deactivated before the component is added, so the component never sits on an active
        // object and callers can still fill its fields after this returns.
        holder.SetActive(false);
        return holder.AddComponent<T>();
    }
}
