/*
 * Moves the player between the main scene's screens by switching them on and off. Initialize has
 * to run first: it checks the references, fetches the shared services, preloads an ad and sets
 * what is visible at the start. A route typically hides the current screen, sets the backdrop,
 * shows the next screen and logs its name. Routes that may show an interstitial put their last
 * steps in a continuation, which runs when the ad closes or at once. Some screens are set with the
 * scene, while others are fetched from the screen locator when a route needs them.
 */
using Rating;
using Ads;
using Brolt.Guitar.Configuration;
using Brolt.Guitar.FreeMode;
using Brolt.Guitar.GuitarStyle;
using Brolt.Guitar.Quality;
using Brolt.Guitar.Settings;
using Brolt.Guitar.Strings;
using Brolt.Kit.BaseKit;
using BroltKits.BaseAds;
using Corvane.Engine.Core;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using InGame;
using InHouseAds;
using Song;
using TrackCollection;

namespace GuitarApplication;

/// <summary>
/// The main scene's navigation hub: shows and hides its screens, switches the dark filter and the blurred
/// background behind overlays, and offers a route interstitial at the in-house cadence on the routes that allow one.
/// </summary>
/// <remarks>
/// Every reference is set with the scene and checked once by <see cref="Initialize"/>, so a scene wired wrongly
/// stops there with the missing reference's name instead of routing to nothing. Each screen's "screen: NAME" log
/// line has one writer here, the helper that shows that screen.
/// </remarks>
public sealed class ApplicationRouterBehaviour : SceneComponent, ApplicationRouter
{
    public const string InterstitialPlacement = "broltInterstitialPlacement";

    // Set by Initialize, which the scene's root calls before the first route.
    private IQualityManager _qualityManager = null!;
    private ScoreManager _scoreManager = null!;
    private InHouseAdsManager _inHouseAdsManager = null!;
    private InHouseAdsDisplayHandler _inHouseAdsDisplayHandler = null!;

    public required SceneObject _launchScreen { get; set; }

    public required FreeModeSceneImpl _freeModeScreen { get; set; }

    public required ChordsStrings _chordsStrings { get; set; }

    public required SceneObject _guitarStyleScreenAdapter { get; set; }

    public required SettingsScreen _settingsScreen { get; set; }

    public required SceneObject _blackFilter { get; set; }

    public required Camera _mainCamera { get; set; }

    public required ScreenInstanceLocator _screenInstanceLocator { get; set; }

    public required BroltConsentDialog _broltConsentDialog { get; set; }

    public required ChordsScreen _chordsScreen { get; set; }

    /// <summary>
    /// Asked of the locator at each access and not kept here. A null answer throws with the
    /// property's name, so a route stops at the missing screen and not at some later member access.
    /// </summary>
    public Brolt.Guitar.ChordSelector.ChordsSelector ChordsSelector =>
        _screenInstanceLocator.GetChordsSelector() ?? throw TemplateMissing(nameof(ChordsSelector));

    public GuitarConfigurationScreen GuitarConfigurationScreen =>
        _screenInstanceLocator.GetGuitarConfigurationScreen() ?? throw TemplateMissing(nameof(GuitarConfigurationScreen));

    public GameModeScreen GameModeScreen => _screenInstanceLocator.GetGameModeScreen() ?? throw TemplateMissing(nameof(GameModeScreen));

    public required CustomRatingPopup _ratingPopup { get; set; }

    public TrackCollectionScreen TrackListScreen => _screenInstanceLocator.GetTrackCollection() ?? throw TemplateMissing(nameof(TrackListScreen));

    /// <exception cref="ArgumentException">A reference the scene must provide is missing; the message names it.</exception>
    public void Initialize()
    {
        // Comes first because the later steps use these references without testing them, and so
        // that a scene wired wrongly stops before any ad is preloaded.
        CheckReferences();
        RegisterScreens();
        SetInitialStatus();
    }

    public void HideLaunchScreen()
    {
        _launchScreen.SetActive(false);
        // The launch object has just been switched off, so the search must include inactive
        // objects to find its LaunchScreen. If there is none, nothing is released.
        _launchScreen.GetComponentInChildren<LaunchScreen>(includeInactive: true)?.Release();
    }

    public void RouteToFreeModeFromStartApplication()
    {
        ShowFreeMode();
        _guitarStyleScreenAdapter.SetActive(true);
        // Free mode is already showing when the consent flow starts. The null-forgiving marks test
        // nothing at run time, so the graph must hold the ad wrappers, the event manager and the
        // device manager by now. The last argument is a callback that registers for notifications,
        // and it does nothing when the graph has no notification manager.
        new AdsConsentFlow(
            ApplicationGraph.GetExternalAdsWrapper()!,
            ApplicationGraph.GetBroltMedixWrapper()!,
            _broltConsentDialog,
            ApplicationGraph.GetEventManager()!,
            ApplicationGraph.GetDeviceManager()!.GetRuntimeType() == RuntimeType.Editor,
            () => ApplicationGraph.GetLocalNotificationManager()?.RegisterForNotifications()).Run();
    }

    public void RouteToFreeModeFromGuitarConfiguration()
    {
        GuitarConfigurationScreen.Hide();
        SetBackdrop(false);
        ShowFreeMode();
    }

    public void RouteToFreeModeFromChordSelectior()
    {
        ChordsSelector.Object.SetActive(false);
        SetBackdrop(false);
        ShowFreeMode();
    }

    public void RouteToTrackListFromFreeMode()
    {
        _freeModeScreen.SetVisible(false);
        SetBackdrop(true);
        ShowTrackList();
    }

    public void RouteToGuitarListFromFreeMode()
    {
        _freeModeScreen.SetVisible(false);
        SetBackdrop(true);
        GuitarConfigurationScreen.Show(_mainCamera);
        Announce("GuitarConfiguration");
    }

    public void RouteToSettingsFromFreeMode()
    {
        _freeModeScreen.SetVisible(false);
        SetBackdrop(true);
        _settingsScreen.Show();
        Announce("Settings");
    }

    public void RouteFreeModeFromSettings()
    {
        _settingsScreen.Hide();
        SetBackdrop(false);
        ShowFreeMode();
    }

    public void RouteToChordsSelectorFromFreeMode()
    {
        _freeModeScreen.SetVisible(false);
        SetBackdrop(true);
        ChordsSelector.Object.SetActive(true);
        Announce("ChordSelector");
    }

    public void RouteToPauseMenu(ISong currentSong)
    {
        // The song screen stays switched on beneath the menu, so resuming only has to take away
        // the menu and the backdrop.
        GameModeScreen.PauseMenu.DisplayWithSong(currentSong);
        SetBackdrop(true);
        Announce("Pause");
    }

    public void RouteToEndGame(ISong song)
    {
        SetBackdrop(true);
        var end = GameModeScreen.EndGameScreen;
        end.Object.SetActive(true);
        end.UpdateForTrack(song, _scoreManager);
        Announce("EndGame");
    }

    public void ResumeGame()
    {
        GameModeScreen.PauseMenu.SetVisible(false);
        SetBackdrop(false);
        PlayInGame(game => game.ResumeGame());
    }

    public void CancelAndRestartGame()
    {
        GameModeScreen.PauseMenu.SetVisible(false);
        // The backdrop stays on after the menu has gone, so the song remains covered while an
        // interstitial is offered. The continuation clears it just before the restart.
        SetBackdrop(true);
        Interstitial(InHouseDisplaySource.PauseMenu, () =>
        {
            SetBackdrop(false);
            PlayInGame(game => game.CancelAndRestartGame());
        });
    }

    public void RouteToFreeModeFromPauseMenu()
    {
        // The song is cancelled before the interstitial is offered, so the continuation only has
        // to bring up free mode.
        LeaveSongFromPauseMenu();
        Interstitial(InHouseDisplaySource.PauseMenu, () =>
        {
            SetBackdrop(false);
            ShowFreeMode();
            _guitarStyleScreenAdapter.SetActive(true);
        });
    }

    public void RouteToTrackListFromPauseMenu()
    {
        LeaveSongFromPauseMenu();
        // Leaving the song has left the backdrop on, and the track list is shown over it, so the
        // continuation has nothing to do but show the list.
        Interstitial(InHouseDisplaySource.PauseMenu, ShowTrackList);
    }

    /// <summary>A song that could not be played: back to the track list, without an interstitial.</summary>
    public void RouteToTrackListFromInGame()
    {
        GameModeScreen.InGameScreen.SetActive(false);
        DiableGameModeContainer();
        SetBackdrop(true);
        ShowTrackList();
    }

    public void RouteToInGameFromEndScreen(ISong track)
    {
        SetBackdrop(false);
        GameModeScreen.EndGameScreen.Object.SetActive(false);
        // The end screen was laid over a song screen and container that stayed on, so neither has
        // to be switched on again here.
        PlayInGame(game => game.StartGameWithNewSong(track));
    }

    public void RouteToInGameFromEndScreen()
    {
        // The backdrop from the end screen is left on until the continuation runs, which keeps the
        // finished song covered during an interstitial.
        GameModeScreen.EndGameScreen.Object.SetActive(false);
        Interstitial(InHouseDisplaySource.EndGame, () =>
        {
            SetBackdrop(false);
            PlayInGame(game => game.RestartGame());
        });
    }

    public void RouteToTrackListFromEndGame()
    {
        var screen = GameModeScreen;
        screen.InGameScreen.SetActive(false);
        screen.EndGameScreen.Object.SetActive(false);
        // Done before the offer, so the song screen is already gone whether the continuation runs
        // at once or after an ad.
        DiableGameModeContainer();
        Interstitial(InHouseDisplaySource.EndGame, () =>
        {
            SetBackdrop(true);
            ShowTrackList();
        });
    }

    /// <summary>
    /// The offer is made under the EndGame source, the same one the end screen's routes use. The
    /// callback must carry on the caller's flow, since this method shows no screen itself.
    /// </summary>
    public void RouteShowInterstitialFromInGame(Action callback) => Interstitial(InHouseDisplaySource.EndGame, callback);

    /// <summary>
    /// With no completion, closing the prompt only hides it, and the end screen, which this route
    /// leaves alone, is still there.
    /// </summary>
    public void RouteToCustomRatingPopupFromEndGame() => _ratingPopup.Show(null);

    /// <summary>Switches the song screen's container off, making it first if need be.</summary>
    public void DiableGameModeContainer() => GameModeScreen.Object.SetActive(false);

    public void RouteToFreeModeFromTrackList()
    {
        SetBackdrop(false);
        TrackListScreen.Object.SetActive(false);
        ShowFreeMode();
    }

    /// <summary>Leaves the track list for the song screen, which starts <paramref name="song"/>.</summary>
    public void RouteToInGameFromTrackList(ISong song)
    {
        var screen = GameModeScreen;
        // The routes that leave a song switch off both the container and the song screen, so both
        // have to be on again before the game is told to start, which is why that comes last.
        screen.Object.SetActive(true);
        SetBackdrop(false);
        TrackListScreen.Object.SetActive(false);
        screen.InGameScreen.SetActive(true);
        PlayInGame(game => game.StartGameWithNewSong(song));
    }

    public ChordsStrings GetChordsStrings() => _chordsStrings;

    public ChordsScreen GetChordsScreen() => _chordsScreen;

    /// <summary>
    /// Null at Low quality, and also when the locator has no blur object. The quality is asked for
    /// at each call, so the answer follows a choice made since the last one.
    /// </summary>
    public Blur? GetBlurObject() =>
        _qualityManager.GetQualityOption() != QualityOption.Low ? _screenInstanceLocator.GetBlure() : null;

    /// <summary>
    /// Does nothing when there is no blur object, so at Low quality the backdrop is the dark filter
    /// alone.
    /// </summary>
    public void SetActiveBlurCamera(bool active) => GetBlurObject()?.Object.SetActive(active);

    private static InvalidOperationException TemplateMissing(string screen) =>
        new($"The {screen} template is missing from the packaged screens");

    private static void Announce(string screen) => Log.Debug("screen: " + screen);

    private void CheckReferences()
    {
        (object? Reference, string Message)[] references =
        [
            (_launchScreen, "A Launch Screen must be provided to the application router"),
            (_freeModeScreen, "A Free Mode Screen must be provided to the application router"),
            (_ratingPopup, "A Custom Rating Popup must be provided to the application router"),
            (_chordsStrings, "A Chords Strings must be provided to the application router"),
            (_guitarStyleScreenAdapter, "A Guitar Style Screen Adapter must be provided to the application router"),
            (_settingsScreen, "A Settings Screen must be provided to the application router"),
            (_blackFilter, "A Black Filter must be provided to the application router"),
            (_mainCamera, "A Main Camera must be provided to the application router"),
            (_screenInstanceLocator, "A Screen Instance Locator must be provided to the application router"),
            (_broltConsentDialog, "A Brolt Consent Dialog must be provided to the application router"),
            (_chordsScreen, "A Chords Screen must be provided to the application router"),
        ];
        foreach (var (reference, message) in references)
        {
            // The first gap in table order ends the check: with both the black filter and the main
            // camera missing, the message names only the filter.
            if (reference is null)
            {
                throw new ArgumentException(message);
            }
        }
    }

    private void RegisterScreens()
    {
        // The graph must have built these services before Initialize is called, as nothing here
        // tests them for null.
        _qualityManager = ApplicationGraph.GetQualityManager()!;
        _scoreManager = ApplicationGraph.GetScoreManager()!;
        _inHouseAdsManager = ApplicationGraph.GetInHouseAdsManager()!;
        _inHouseAdsDisplayHandler = new InHouseAdsDisplayHandler(ApplicationGraph.GetExternalAdsWrapper()!, InterstitialPlacement);
        // Requested at start-up to give an external ad time to load before a route first offers
        // one.
        _inHouseAdsDisplayHandler.PreloadExternalAds();
    }

    private void SetInitialStatus()
    {
        // Stays on until HideLaunchScreen. Free mode and the guitar style adapter wait for the
        // route from the application's start, which switches both on.
        _launchScreen.SetActive(true);
        _freeModeScreen.SetVisible(false);
        _guitarStyleScreenAdapter.SetActive(false);
        _ratingPopup.Object.SetActive(false);
    }

    // The dark filter and the blurred scene behind overlays always come and go together.
    private void SetBackdrop(bool on)
    {
        _blackFilter.SetActive(on);
        SetActiveBlurCamera(on);
    }

    // Pause menu off, song stopped without its end screen, container off once it has stopped.
    private void LeaveSongFromPauseMenu()
    {
        var screen = GameModeScreen;
        screen.PauseMenu.SetVisible(false);
        screen.InGameScreen.SetActive(false);
        // Switching the container off is handed over as a callback, so CancelGame settles when it
        // happens. Code after this call must not count on the container being off yet.
        screen.GameSceneManager.CancelGame(DiableGameModeContainer);
        SetBackdrop(true);
    }

    // The route goes on once, at once when no interstitial is due, else when the interstitial closes.
    private void Interstitial(InHouseDisplaySource source, Action continuation) =>
        InHouseAdsRoute.Offer(_inHouseAdsManager, _inHouseAdsDisplayHandler, source, continuation);

    private void ShowFreeMode()
    {
        _freeModeScreen.SetVisible(true);
        Announce("FreeMode");
    }

    private void ShowTrackList()
    {
        TrackListScreen.Object.SetActive(true);
        Announce("TrackList");
    }

    // The song screen is what the player sees once the game scene manager has been told to play.
    private void PlayInGame(Action<GameSceneManager> play)
    {
        // The manager is looked up when this runs, which for a restart is inside the continuation
        // and so possibly after an ad. The screen's name is logged only once the play call has
        // returned, so a call that throws leaves no "InGame" line.
        play(GameModeScreen.GameSceneManager);
        Announce("InGame");
    }
}
