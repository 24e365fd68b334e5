/*
 * Drives the real main scene through its router and reads the log to see which screen each route
 * reports. The constructor subscribes OnLog to the static Log.Written event, OnLog collects the
 * lines, and Screens() picks the screen names out of them. The journey test clears the lines,
 * takes a route, runs two frames and compares. Dispose must unsubscribe, or the static event would
 * keep this instance alive and go on feeding it lines from later tests.
 */
using Brolt.Kit.DynamicView;
using Corvane.Engine.Core;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes;
using GuitarApplication;

namespace Corvane.Game.Tests.Core.Routing;

[Collection(AppState.Collection)]
public sealed class ApplicationRouterTests : IDisposable
{
    /// <summary>
    /// OnLog, Screens and the clearing step lock the list itself, so a line logged from another
    /// thread cannot change it while Screens reads.
    /// </summary>
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    /// <summary>
    /// Subscribing here, before a test builds its harness, means that lines logged during startup
    /// are caught too.
    /// </summary>
    public ApplicationRouterTests() => Log.Written += OnLog;

    /// <summary>
    /// Pairs a router field with the message its absence must give. A new row also needs its own
    /// case in the test's switch, or it would fall to the default and clear _chordsScreen instead.
    /// </summary>
    public static TheoryData<string, string> MissingReferences => new()
    {
        { nameof(ApplicationRouterBehaviour._launchScreen), "A Launch Screen must be provided to the application router" },
        { nameof(ApplicationRouterBehaviour._screenInstanceLocator), "A Screen Instance Locator must be provided to the application router" },
        { nameof(ApplicationRouterBehaviour._chordsScreen), "A Chords Screen must be provided to the application router" },
    };

    /// <summary>A main scene wired without one of the router's references stops at its start, before any screen shows.</summary>
    [Theory]
    [MemberData(nameof(MissingReferences))]
    public void AMainSceneMissingARouterReferenceStopsWithItsMessage(string reference, string message)
    {
        using var app = new AppHarness();
        // Registers the main scene again under its own name before it is loaded, so the launcher
        // opens this version. The callback receives the router while the scene is being built,
        // early enough to remove a reference before the router starts.
        app.Host.World.RegisterScene(ApplicationLauncher.MainSceneName, scene => MainScene.Build(scene, router =>
        {
            switch (reference)
            {
                case nameof(ApplicationRouterBehaviour._launchScreen):
                    router._launchScreen = null!;
                    break;
                case nameof(ApplicationRouterBehaviour._screenInstanceLocator):
                    router._screenInstanceLocator = null!;
                    break;
                default:
                    router._chordsScreen = null!;
                    break;
            }
        }));

        // The scene still becomes active when its router fails, so this wait succeeds in each
        // case.
        Assert.True(app.Host.RunUntilReal(() => app.Host.World.ActiveScene.Name == ApplicationLauncher.MainSceneName, 30));
        // Gives a screen that should not appear time to do so before the log is checked.
        app.Host.RunSeconds(3);

        // The exception does not leave the host; it arrives as an error line that holds its type
        // name and message.
        Assert.Contains(_lines, l => l.Level == LogLevel.Error && l.Message.Contains("ArgumentException: " + message, StringComparison.Ordinal));
        Assert.DoesNotContain(_lines, l => l.Message.StartsWith("screen: ", StringComparison.Ordinal));
        // No audio engine was registered either, so the start stopped before reaching that step.
        Assert.Null(GuitarSceneGraph.GetMusicGamingAudioEngine());
    }

    /// <summary>
    /// Each route, taken in a player's order through the real main scene, logs the screen it shows once, and that
    /// screen is the one on; a route that shows no named screen logs none.
    /// </summary>
    [Fact]
    public void EachRouteLogsTheScreenItShowsExactlyOnce()
    {
        using var app = new AppHarness();
        Assert.True(app.LaunchToFreeMode());
        app.Host.RunFrames(2);
        // The launch itself logs the free mode once. This is checked here because the loop below
        // clears the lines.
        Assert.Equal(["FreeMode"], Screens());

        // The graph hands out the router in a more general type; the cast gives access to its
        // screens.
        var router = (ApplicationRouterBehaviour)GuitarSceneGraph.GetGuitarSceneRouter()!;
        // One song serves each route that takes a track, so the repository must hold at least one.
        var song = ApplicationGraph.GetSongRepository()!.GetSongs()[0];
        // Tells for each logged name whether that screen is really on. Screens are switched in
        // different ways: Settings by its canvas, GuitarConfiguration by IsShown, others by their
        // object's active flag. InGame also needs the pause menu and end screen off, so a game
        // left active beneath them does not pass.
        var shown = new Dictionary<string, Func<bool>>
        {
            ["FreeMode"] = () => app.Root("FreeMode")!.ActiveSelf,
            ["TrackList"] = () => router.TrackListScreen.Object.ActiveSelf,
            ["GuitarConfiguration"] = () => router.GuitarConfigurationScreen.IsShown,
            ["ChordSelector"] = () => router.ChordsSelector.Object.ActiveSelf,
            ["Settings"] = () => router._settingsScreen.Object.GetComponent<Canvas>()!.Enabled,
            ["InGame"] = () => router.GameModeScreen.InGameScreen.ActiveInHierarchy && !router.GameModeScreen.PauseMenu.Object.ActiveSelf && !router.GameModeScreen.EndGameScreen.Object.ActiveSelf,
            ["Pause"] = () => router.GameModeScreen.PauseMenu.Object.ActiveSelf,
            ["EndGame"] = () => router.GameModeScreen.EndGameScreen.Object.ActiveSelf,
        };
        (string Route, Action Take, string? Screen)[] journey =
        [
            (nameof(router.HideLaunchScreen), router.HideLaunchScreen, null),
            (nameof(router.RouteToTrackListFromFreeMode), router.RouteToTrackListFromFreeMode, "TrackList"),
            (nameof(router.RouteToFreeModeFromTrackList), router.RouteToFreeModeFromTrackList, "FreeMode"),
            (nameof(router.RouteToGuitarListFromFreeMode), router.RouteToGuitarListFromFreeMode, "GuitarConfiguration"),
            (nameof(router.RouteToFreeModeFromGuitarConfiguration), router.RouteToFreeModeFromGuitarConfiguration, "FreeMode"),
            (nameof(router.RouteToChordsSelectorFromFreeMode), router.RouteToChordsSelectorFromFreeMode, "ChordSelector"),
            (nameof(router.RouteToFreeModeFromChordSelectior), router.RouteToFreeModeFromChordSelectior, "FreeMode"),
            (nameof(router.RouteToSettingsFromFreeMode), router.RouteToSettingsFromFreeMode, "Settings"),
            (nameof(router.RouteFreeModeFromSettings), router.RouteFreeModeFromSettings, "FreeMode"),
            (nameof(router.RouteToTrackListFromFreeMode), router.RouteToTrackListFromFreeMode, "TrackList"),
            (nameof(router.RouteToInGameFromTrackList), () => router.RouteToInGameFromTrackList(song), "InGame"),
            (nameof(router.RouteToPauseMenu), () => router.RouteToPauseMenu(song), "Pause"),
            (nameof(router.ResumeGame), router.ResumeGame, "InGame"),
            (nameof(router.RouteToPauseMenu), () => router.RouteToPauseMenu(song), "Pause"),
            (nameof(router.CancelAndRestartGame), router.CancelAndRestartGame, "InGame"),
            (nameof(router.RouteToEndGame), () => router.RouteToEndGame(song), "EndGame"),
            (nameof(router.RouteToCustomRatingPopupFromEndGame), router.RouteToCustomRatingPopupFromEndGame, null),
            ("RouteToInGameFromEndScreen()", router.RouteToInGameFromEndScreen, "InGame"),
            (nameof(router.RouteToEndGame), () => router.RouteToEndGame(song), "EndGame"),
            (nameof(router.RouteShowInterstitialFromInGame), () => router.RouteShowInterstitialFromInGame(() => { }), null),
            ("RouteToInGameFromEndScreen(track)", () => router.RouteToInGameFromEndScreen(song), "InGame"),
            (nameof(router.RouteToEndGame), () => router.RouteToEndGame(song), "EndGame"),
            (nameof(router.RouteToTrackListFromEndGame), router.RouteToTrackListFromEndGame, "TrackList"),
            (nameof(router.RouteToInGameFromTrackList), () => router.RouteToInGameFromTrackList(song), "InGame"),
            (nameof(router.RouteToPauseMenu), () => router.RouteToPauseMenu(song), "Pause"),
            (nameof(router.RouteToTrackListFromPauseMenu), router.RouteToTrackListFromPauseMenu, "TrackList"),
            (nameof(router.RouteToInGameFromTrackList), () => router.RouteToInGameFromTrackList(song), "InGame"),
            (nameof(router.RouteToTrackListFromInGame), router.RouteToTrackListFromInGame, "TrackList"),
            (nameof(router.RouteToInGameFromTrackList), () => router.RouteToInGameFromTrackList(song), "InGame"),
            (nameof(router.RouteToPauseMenu), () => router.RouteToPauseMenu(song), "Pause"),
            (nameof(router.RouteToFreeModeFromPauseMenu), router.RouteToFreeModeFromPauseMenu, "FreeMode"),
        ];

        // The order of the journey matters, as a route starts where the one before it ended:
        // RouteToFreeModeFromTrackList leaves the free mode on for RouteToGuitarListFromFreeMode.
        // A route added in the middle must fit both neighbours. A null screen means that nothing
        // may be logged.
        foreach (var (route, take, screen) in journey)
        {
            // Drops the lines of earlier routes, so whatever is found below belongs to this one.
            lock (_lines)
            {
                _lines.Clear();
            }

            take();
            app.Host.RunFrames(2);
            // Comparing with a one-item list catches a repeat as well as a wrong name: TrackList
            // logged twice gives two items against one.
            Assert.True(screen is null ? Screens().Count == 0 : Screens().SequenceEqual([screen]), $"{route} logged [{string.Join(", ", Screens())}]");
            if (screen is not null)
            {
                // The name is looked up in the table above, so a new screen in the journey needs
                // an entry there or the lookup throws.
                Assert.True(shown[screen](), $"{route} logged {screen}, which is not on");
            }
        }
    }

    /// <summary>A first launch logs the onboarding once, when the carousel is on screen and not while it is still fetched.</summary>
    [Fact]
    public void TheOnboardingLogsItsScreenOnceItIsShown()
    {
        using var app = new AppHarness(onboarded: false);
        var loggedBeforeShown = false;
        // The condition also records as it polls: each pass looks for a log line that came too
        // early, and the run ends once the carousel is up.
        Assert.True(app.Host.RunUntilReal(
            () =>
            {
                // Instance can still be null at first, and the pattern then simply fails to match.
                // It asks for a stack of exactly one view with this name.
                var shown = DynamicViewSceneManager.Instance?.ViewStack is [{ Name: "Onboarding" }];
                // Once true it stays true, so an early line is remembered even after the carousel
                // shows.
                loggedBeforeShown |= !shown && Screens().Contains("Onboarding");
                return shown;
            },
            30));
        // Two more frames let a late or repeated line arrive before the count is checked.
        app.Host.RunFrames(2);

        Assert.False(loggedBeforeShown);
        Assert.Equal(["Onboarding"], Screens());
    }

    public void Dispose() => Log.Written -= OnLog;

    private List<string> Screens()
    {
        lock (_lines)
        {
            // Cuts the eight characters of the prefix, so "screen: Pause" gives "Pause". The
            // result is a new list, which the caller can use after the lock is released.
            return [.. _lines.Select(l => l.Message).Where(m => m.StartsWith("screen: ", StringComparison.Ordinal)).Select(m => m[8..])];
        }
    }

    private void OnLog(LogLevel level, string message)
    {
        lock (_lines)
        {
            _lines.Add((level, message));
        }
    }
}
