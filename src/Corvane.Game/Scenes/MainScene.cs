/*
 * Composes the main scene from the builders of its screens and connects them through the router.
 * One GuitarHolder and one UserSettings are passed to every builder that needs them, so the
 * guitar, free mode and the song screen work on the same state. Screens built at once go straight
 * into the scene, while the blur, the song screen and others are registered as templates. The
 * order matters: the holder is enabled first, the guitar precedes free mode, the router comes
 * after the screens it refers to, and GuitarSceneGraph is added last.
 */
using System.Numerics;
using Ads;
using Brolt.Guitar.ChordBar;
using Brolt.Guitar.ChordList;
using Corvane.Engine.Text;
using InGame;
using Rating;
using TrackCollection;
using Brolt.Audio;
using Brolt.Guitar;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;
using GuitarApplication;

namespace Corvane.Game.Scenes;

/// <summary>
/// The main scene, where the player spends the game: the playable guitar, free mode's controls, the popups and
/// the launch screen, with the router and the scene's root that runs the launch.
/// </summary>
public static class MainScene
{
    public const string BlurTemplatePath = "Prefabs/Blur";
    /// <summary>
    /// Five below the popups, so the black filter darkens the scene behind a popup and not the
    /// popup itself.
    /// </summary>
    public const int FilterSortingOrder = CameraBlur.PopupSortingOrder - 5;
    /// <summary>
    /// Covers the guitar at 0, yet stays under the loader overlay at 20000.
    /// </summary>
    public const int LaunchScreenSortingOrder = 10000;

    /// <summary>
    /// The ordinary entry, which passes an arrange step that does nothing.
    /// </summary>
    public static void Build(Scene scene) => Build(scene, _ => { });

    /// <param name="arrange">Sees the router's scene references just before the router joins the scene.</param>
    internal static void Build(Scene scene, Action<ApplicationRouterBehaviour> arrange)
    {
        var settings = ApplicationGraph.GetUserSettings();
        var holder = GuitarCatalog.CreateHolder();

        // Enabled with the first object that holds it: the stored guitar is back before the launch loads its skin and sound.
        holder.OnEnable();
        var templates = Templates.Current;
        // Registers the method, not its result: BuildBlur makes the object when the template is
        // called for.
        templates.Register(BlurTemplatePath, BuildBlur);
        ChordSelectorScreen.Register(templates, holder, settings);
        GuitarConfigurationScreenBuilder.Register(templates, holder);

        var guitar = GuitarStyleScreen.Build(scene, holder, settings, ApplicationGraph.GetCharSprites()!, ApplicationGraph.GetApplicationConfigManager());
        // Needs the arpeggios screen, so it cannot be built before the guitar.
        var freeMode = FreeModeScreen.Build(scene, holder, settings, guitar.ArpeggiosScreen);

        var filterLayer = scene.CreateObject("FilterLayer");
        filterLayer.AddComponent(new Canvas { SortingOrder = FilterSortingOrder });
        var filter = Widgets.BlackFilter(filterLayer);

        var settingsScreen = SettingsPopup.Build(scene);

        // The consent dialog and the rating popup share this canvas; the popup also carries a
        // canvas of its own with a sorting override.
        var dialogs = scene.CreateObject("Dialogs");
        dialogs.AddComponent(new Canvas { SortingOrder = ConsentDialogBuilder.SortingOrder });
        var consent = ConsentDialogBuilder.Build(dialogs);
        var rating = RatingPopupScreen.Build(dialogs);

        // Left active, unlike most screens here, so it hides the scene from the start.
        var launch = scene.CreateObject("LaunchScreen");
        launch.AddComponent(new Canvas { SortingOrder = LaunchScreenSortingOrder });
        var launchImage = new SceneObject("Image", launch);
        launchImage.Layout.Stretch();
        var image = launchImage.AddComponent(new Image { Color = Palette.Night, PreserveAspect = true, Envelope = true });
        launchImage.AddComponent(new LaunchScreen { image = image });

        var camera = scene.CreateObject("MainCamera").AddComponent(new Camera());

        var routerObject = scene.CreateObject("ApplicationRouter");
        // Inactive before the router is attached, and this method does not switch it on. The
        // router thus joins with its references set, but does not run yet.
        routerObject.SetActive(false);
        var router = new ApplicationRouterBehaviour
        {
            _launchScreen = launch,
            _freeModeScreen = freeMode,
            _chordsStrings = guitar.ChordsStrings,
            _guitarStyleScreenAdapter = guitar.Adapter.Object,
            _settingsScreen = settingsScreen,
            _blackFilter = filter,
            _mainCamera = camera,
            _screenInstanceLocator = ApplicationGraph.GetScreenInstanceLocator()!,
            _broltConsentDialog = consent,
            _chordsScreen = guitar.ChordsScreen,
            _ratingPopup = rating,
        };
        // The last moment to replace a reference before the router becomes part of the scene.
        arrange(router);
        routerObject.AddComponent(router);

        // The song screen is built only when its template is called for, and by then the captured
        // router must be able to supply its chords strings. The track list's services below, by
        // contrast, are fetched right here.
        templates.Register(GameModeContainerScreen.TemplatePath, () => BuildSongScreen(router, holder, settings));
        TrackListScreen.Register(templates, new TrackCollectionServices(
            router,
            ApplicationGraph.GetScoreManager()!,
            ApplicationGraph.GetLoaderManager()!,
            ApplicationGraph.GetSongIdsPlayedStorage()!,
            ApplicationGraph.GetExternalAccompanimentDownloader()!,
            ApplicationGraph.GetSongRepository()!,
            ApplicationGraph.GetAdditionalContentProvider()!,
            ApplicationGraph.GetLocalizationManager()!));

        var factoryObject = scene.CreateObject("AudioEngineFactory");
        // Kept inactive like the router; the component is handed to the scene graph by reference.
        factoryObject.SetActive(false);
        var factory = factoryObject.AddComponent<AudioEngineFactory>();

        // Comes last because it ties together the router, holder and factory created above, and
        // because the templates should be registered before the launch begins.
        scene.CreateObject("GuitarSceneGraph").AddComponent(new GuitarSceneGraph
        {
            _router = router,
            _guitarHolder = holder,
            _audioEngineFactory = factory,
        });
    }

    // The song screen over the guitar: its own chord bar, the actions on the guitar's strings, pause and end screens.
    private static SceneObject BuildSongScreen(ApplicationRouterBehaviour router, GuitarHolder holder, UserSettings settings)
    {
        // Starts inactive and without a parent, so the song screen can be filled completely before
        // it is placed and shown.
        var root = new SceneObject("GameModeContainer");
        root.SetActive(false);
        // Managers are fetched once, while the functions look things up at each call. AudioEngine
        // in particular follows the live scene graph and gives null when there is none, so its
        // result should not be assumed present. SongChordBar runs inside this initializer, which
        // puts the chord bar under root before GameModeContainerScreen adds its own children.
        var services = new GameSceneServices
        {
            Router = router,
            GuitarHolder = holder,
            AudioEngine = () => GuitarSceneGraph.Live?._musicGamingAudioEngine,
            ScoreManager = ApplicationGraph.GetScoreManager()!,
            EventManager = ApplicationGraph.GetEventManager()!,
            UserSettings = settings,
            Quality = ApplicationGraph.GetQualityManager(),
            Config = ApplicationGraph.GetApplicationConfigManager()!,
            GlobalInput = ApplicationGraph.GetGlobalInputManager()!,
            Songs = ApplicationGraph.GetSongRepository()!,
            Loader = ApplicationGraph.GetLoaderManager()!,
            AccompanimentDownloader = ApplicationGraph.GetExternalAccompanimentDownloader()!,
            Strings = new ChordsStringsForSong(router.GetChordsStrings()),
            ChordBar = new ChordsUIDisplayerForSong(SongChordBar(root, holder, settings)),
            FreeModeChords = () => SelectedChordsList.DefaultList(6),
            ShowGreenScreen = visible => router.GetChordsScreen().SetGuitareGreenScreenVisibility(visible),
            ShouldDisplayRatingRequest = () => RatingRules.ShouldDisplayRatingRequest(Statistics.Instance, new Utils.Device()),
        };
        GameModeContainerScreen.Build(root, services);
        return root;
    }

    /// <summary>
    /// Gives the song a chord bar separate from free mode's, with buttons made without the remove
    /// option.
    /// </summary>
    private static ChordsUIDisplayer SongChordBar(SceneObject root, GuitarHolder holder, UserSettings settings)
    {
        var layer = new SceneObject("SongChordBar", root);
        layer.Layout.Stretch();
        // Uses free mode's sorting order, so the bar lies on the same layer as the controls it
        // stands in for.
        layer.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = FreeModeScreen.SortingOrder });
        var bar = new SceneObject("ChordBar", layer);
        // Stretches along the top edge: on a 1920-wide canvas it runs from x 360 to 1560, 1200
        // wide, and from y 12 to 144.
        bar.Layout.Span(Vector2.Zero, new Vector2(1, 0), new Vector2(360, 12), new Vector2(-360, 144));
        bar.AddComponent(new HorizontalLayoutGroup { Spacing = 14, ChildAlignment = TextAlignment.Center, ControlChildWidth = true, ChildForceExpandWidth = false, ControlChildHeight = false });
        return bar.AddComponent(new ChordsUIDisplayer { buttonTemplate = () => ChordBarButton.Make(holder, withRemove: false), userSettings = settings });
    }

    // The blur sees the frame below the popups; its object is switched on and off by the router.
    private static SceneObject BuildBlur()
    {
        var root = new SceneObject("Blur");
        root.SetActive(false);
        // Blur gets a reference to this component, so it has to exist first; both sit on the same
        // object and go on and off together.
        var cameraBlur = root.AddComponent(new CameraBlur { BlurMaterial = 4, Iterations = 2, DownRes = 2 });
        root.AddComponent(new Blur { cameraBlur = cameraBlur });
        return root;
    }
}
