/*
 * Starts the app's first scene on a headless host and checks what the ApplicationGraph has built,
 * how it moves on to the main scene and how it chooses its settings. Each test that needs a graph
 * calls Launch, whose arrange action lets it alter the graph while the start scene is being built.
 * The graph is reached through static members, so it is reset before use. Errors written to the
 * log are gathered in _errors, since a start-up that stops reports its reason there.
 */
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Game.Scenes;
using Corvane.Testing;
using GuitarApplication;

namespace Corvane.Game.Tests.Core.Application;

[Collection(AppState.Collection)]
public sealed class ApplicationGraphTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("corvane-graph-test-").FullName;
    private readonly List<string> _errors = [];
    private readonly HeadlessHost _host;

    public ApplicationGraphTests()
    {
        EngineApp.Install(new EngineApp(_dataDir, AppHarness.AssetsPath) { Settings = Settings("fr-FR", development: false) });
        _host = new HeadlessHost();
        // Hooked up before any scene loads, so that errors logged during start-up are caught.
        Log.Written += OnLog;
    }

    /// <summary>
    /// The two flags show how far start-up came. A missing song repository or a short glyph list
    /// stops it before the content provider is built, a missing locator after that but before the
    /// back key is active, and missing debug flags only once both are in place.
    /// </summary>
    [Theory]
    [InlineData("locator", "A Screen Instance Locator must be provided to the application graph", true, false)]
    [InlineData("songRepository", "A Song Repository must be provided to the application graph", false, false)]
    [InlineData("debugFlags", "A applicationSettings must be provided to the ApplicationGraph.", true, true)]
    [InlineData("glyphs", "The note-name glyph list is too short.", false, false)]
    public void AStartUpThatStopsKeepsWhatItBuiltAndNeverLoadsTheMainScene(string missing, string message, bool contentBuilt, bool backKeyActive)
    {
        Launch(graph =>
        {
            switch (missing)
            {
                case "locator":
                    graph._screenInstanceLocator = null;
                    break;
                case "songRepository":
                    graph.InternalSongRepository = null;
                    break;
                case "debugFlags":
                    graph._applicationConfigManager = null;
                    break;
                default:
                    graph._charSprites = [.. graph._charSprites.Take(16)];
                    break;
            }
        });
        // Nothing is expected to happen, so there is no condition to wait for; one second gives
        // the main scene the chance to load if the stop did not hold.
        _host.RunSeconds(1);

        Assert.Contains(_errors, e => e.Contains(message, StringComparison.Ordinal));
        Assert.False(ApplicationGraph.Initialized());
        Assert.NotNull(ApplicationGraph.GetEventManager());
        Assert.Equal(contentBuilt, ApplicationGraph.GetAdditionalContentProvider() is not null);
        Assert.Equal(backKeyActive, ApplicationGraph.Get().InternalGlobalInputManager!.Object.ActiveSelf);
        // The quality manager has not been built at any of the four stops.
        Assert.Null(ApplicationGraph.GetQualityManager());
        Assert.Equal(CorvaneGame.StartSceneName, _host.World.ActiveScene.Name);
    }

    [Fact]
    public void ALaterGraphRemovesItselfAndTheFirstOneCarriesItsServicesIntoTheMainScene()
    {
        Launch(_ => { });
        var graph = ApplicationGraph.Get();
        var events = ApplicationGraph.GetEventManager();

        // No frame is run between adding the second graph and checking it, so it has to remove
        // itself while it is being added.
        var later = _host.World.ActiveScene.CreateObject("LaterGraph").AddComponent(new ApplicationGraph());

        Assert.Null(later.Object.GetComponent<ApplicationGraph>());
        Assert.Same(graph, ApplicationGraph.Get());
        Assert.Same(events, ApplicationGraph.GetEventManager());
        // Waits for the change of scene before looking at the graph again, because objects of the
        // start scene would otherwise go with it; the graph must be the same instance and still
        // alive.
        Assert.True(_host.RunUntil(() => _host.World.ActiveScene.Name == ApplicationLauncher.MainSceneName, 10));
        Assert.Same(graph, ApplicationGraph.Get());
        Assert.False(graph.IsDestroyed);
        Assert.True(ApplicationGraph.Initialized());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheTouchDisplayIsBuiltOnlyWithAFlagUpAndThenFollowsTheFlag(bool buttonShown, bool displayOn)
    {
        Launch(graph =>
        {
            // The flags are set while the scene is being built, because the decision to build the
            // overlay is taken at start-up and is not made again later.
            graph._applicationConfigManager!._clickDisplayButtonDisplayed = buttonShown;
            graph._applicationConfigManager._clickDisplayActivated = displayOn;
        });
        Assert.True(_host.RunUntil(ApplicationGraph.Initialized, 10));
        var flags = ApplicationGraph.GetApplicationConfigManager()!;
        var overlay = _host.World.FindObject("ClickScreen");
        if (!buttonShown && !displayOn)
        {
            Assert.Null(overlay);
            // Raising the flag afterwards does not build the overlay: with both flags down at
            // start-up there is nothing to show for the rest of the run.
            flags.SetClickDisplayActivated(true);
            Assert.Null(_host.World.FindObject("ClickScreen"));
            return;
        }

        // With only the button flag up the overlay exists but is hidden; with the display flag up
        // it is visible at once. Flipping the flag then reverses either state.
        Assert.Equal(displayOn, overlay!.ActiveSelf);
        flags.SetClickDisplayActivated(!displayOn);
        Assert.Equal(!displayOn, overlay.ActiveSelf);
    }

    [Theory]
    [InlineData("fr-FR", false, "https://content.prod.test", "https://ping.prod.test")]
    [InlineData("zh-CN", false, "https://content.prodcn.test", "https://ping.prod.test")]
    [InlineData("zh-CN", true, "https://content.dev.test", "https://ping.dev.test")]
    public void TheDeviceCountryAndTheBuildChooseTheEndpoints(string locale, bool development, string content, string ping)
    {
        // Must come before Launch, since the URLs are read straight after it and the graph has
        // chosen its hosts by then.
        EngineApp.Current.Settings.Set("locale", locale);
        EngineApp.Current.Settings.Set("developmentBuild", development);
        Launch(_ => { });

        var urls = ApplicationGraph.GetUrlLibrary()!;
        // For zh-CN the release build uses the prodCn content host, but ping has no such entry and
        // stays on prod. A development build uses dev whatever the country. The placeholders come
        // back unfilled.
        Assert.Equal(content + "/content?g={0}&v={1}&cn={2}&t={3}&s={4}", urls.GetUrl(ApplicationConstants.ContentUrlLibraryKey));
        Assert.Equal(ping + "/ping", urls.GetUrl(ApplicationConstants.PingUrlLibraryKey));
    }

    [Fact]
    public void AskingForTheGraphBeforeItExistsSaysWhereItBelongs()
    {
        ApplicationGraph.ResetForNewApp();

        var error = Assert.Throws<InvalidOperationException>(ApplicationGraph.GetEventManager);
        Assert.Equal("Application graph not instantiated. The application graph behaviour must be attached to a game object of the very first scene of the app.", error.Message);
    }

    public void Dispose()
    {
        // Log.Written is static, so a handler left behind would keep this instance alive and go on
        // collecting the errors of later tests.
        Log.Written -= OnLog;
        _host.Dispose();
        TestFolders.Delete(_dataDir);
    }

    /// <summary>
    /// In this raw string double braces insert a value and single braces are plain JSON, so the
    /// boolean has to be written out in lower case.
    /// </summary>
    private static AppSettings Settings(string locale, bool development) => AppSettings.FromJson($$"""
        {
          "locale": "{{locale}}",
          "developmentBuild": {{(development ? "true" : "false")}},
          "hosts": {
            "content": { "dev": "https://content.dev.test", "prod": "https://content.prod.test", "prodCn": "https://content.prodcn.test" },
            "ping": { "dev": "https://ping.dev.test", "prod": "https://ping.prod.test" }
          }
        }
        """);

    private void Launch(Action<ApplicationGraph> arrange)
    {
        // A graph that finds an earlier one removes itself, so the one held from a previous test
        // has to be forgotten first.
        ApplicationGraph.ResetForNewApp();
        _host.World.RegisterScene(CorvaneGame.StartSceneName, scene => StartScene.Build(scene, arrange));
        // Registered before the start scene loads, because start-up goes on to load the main scene
        // by name.
        _host.World.RegisterScene(ApplicationLauncher.MainSceneName, MainScene.Build);
        _host.World.LoadScene(CorvaneGame.StartSceneName);
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            _errors.Add(message);
        }
    }
}
