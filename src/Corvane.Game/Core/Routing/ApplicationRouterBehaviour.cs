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
public sealed class ApplicationRouterBehaviour : SceneComponent, ApplicationRouter
{
    public const string InterstitialPlacement = "broltInterstitialPlacement";

    private IQualityManager? _qualityManager;
    private InHouseAdsManager? _inHouseAdsManager;
    private InHouseAdsDisplayHandler? _inHouseAdsDisplayHandler;

    public SceneObject? _launchScreen { get; set; }

    public FreeModeSceneImpl? _freeModeScreen { get; set; }

    public ChordsStrings? _chordsStrings { get; set; }

    public SceneObject? _guitarStyleScreenAdapter { get; set; }

    public SettingsScreen? _settingsScreen { get; set; }

    public SceneObject? _blackFilter { get; set; }

    public Camera? _mainCamera { get; set; }

    public ScreenInstanceLocator? _screenInstanceLocator { get; set; }

    public BroltConsentDialog? _broltConsentDialog { get; set; }

    public ChordsScreen? _chordsScreen { get; set; }

    public Brolt.Guitar.ChordSelector.ChordsSelector? ChordsSelector => _screenInstanceLocator?.GetChordsSelector();

    public GuitarConfigurationScreen? GuitarConfigurationScreen => _screenInstanceLocator?.GetGuitarConfigurationScreen();

    public GameModeScreen? GameModeScreen => _screenInstanceLocator?.GetGameModeScreen();

    public CustomRatingPopup? _ratingPopup { get; set; }
    public TrackCollectionScreen? TrackListScreen => _screenInstanceLocator?.GetTrackCollection();

    public void Initialize()
    {
        RegisterScreens();
        SetInitialStatus();
    }

    public void HideLaunchScreen() => _launchScreen?.SetActive(false);

    public void RouteToFreeModeFromStartApplication()
    {
        SetFreeModeVisible(true);
        _guitarStyleScreenAdapter?.SetActive(true);
        new AdsConsentFlow(
            ApplicationGraph.GetExternalAdsWrapper()!,
            ApplicationGraph.GetBroltMedixWrapper()!,
            _broltConsentDialog!,
            ApplicationGraph.GetEventManager()!,
            ApplicationGraph.GetDeviceManager()!.GetRuntimeType() == RuntimeType.Editor,
            () => ApplicationGraph.GetLocalNotificationManager()?.RegisterForNotifications()).Run();
    }

    public void RouteToFreeModeFromGuitarConfiguration()
    {
        GuitarConfigurationScreen?.Hide();
        SetBackdrop(false);
        SetFreeModeVisible(true);
    }

    public void RouteToFreeModeFromChordSelectior()
    {
        ChordsSelector?.Object.SetActive(false);
        SetBackdrop(false);
        SetFreeModeVisible(true);
    }

    public void RouteToTrackListFromFreeMode()
    {
        SetFreeModeVisible(false);
        SetBackdrop(true);
        TrackListScreen?.Object.SetActive(true);
        Log.Debug("screen: TrackList");
    }

    public void RouteToGuitarListFromFreeMode()
    {
        SetFreeModeVisible(false);
        SetBackdrop(true);
        GuitarConfigurationScreen?.Show(_mainCamera);
        Log.Debug("screen: GuitarConfiguration");
    }

    public void RouteToSettingsFromFreeMode()
    {
        SetFreeModeVisible(false);
        SetBackdrop(true);
        _settingsScreen?.Show();
        Log.Debug("screen: Settings");
    }

    public void RouteFreeModeFromSettings()
    {
        _settingsScreen?.Hide();
        SetBackdrop(false);
        SetFreeModeVisible(true);
    }

    public void RouteToChordsSelectorFromFreeMode()
    {
        SetFreeModeVisible(false);
        SetBackdrop(true);
        ChordsSelector?.Object.SetActive(true);
        Log.Debug("screen: ChordSelector");
    }

    public void RouteToPauseMenu(ISong currentSong)
    {
        GameModeScreen?.PauseMenu.DisplayWithSong(currentSong);
        SetBackdrop(true);
        Log.Debug("screen: Pause");
    }

    public void RouteToEndGame(ISong song)
    {
        SetBackdrop(true);
        var screen = GameModeScreen;
        screen?.EndGameScreen.Object.SetActive(true);
        screen?.EndGameScreen.UpdateForTrack(song, ApplicationGraph.GetScoreManager()!);
        Log.Debug("screen: EndGame");
    }

    public void ResumeGame()
    {
        GameModeScreen?.PauseMenu.SetVisible(false);
        SetBackdrop(false);
        GameModeScreen?.GameSceneManager.ResumeGame();
        Log.Debug("screen: InGame");
    }

    public void CancelAndRestartGame()
    {
        GameModeScreen?.PauseMenu.SetVisible(false);
        SetBackdrop(true);
        Interstitial(InHouseDisplaySource.PauseMenu, () =>
        {
            SetBackdrop(false);
            GameModeScreen?.GameSceneManager.CancelAndRestartGame();
            Log.Debug("screen: InGame");
        });
    }

    public void RouteToFreeModeFromPauseMenu()
    {
        LeaveSongFromPauseMenu();
        Interstitial(InHouseDisplaySource.PauseMenu, () =>
        {
            SetBackdrop(false);
            SetFreeModeVisible(true);
            _guitarStyleScreenAdapter?.SetActive(true);
        });
    }

    public void RouteToTrackListFromPauseMenu()
    {
        LeaveSongFromPauseMenu();
        Interstitial(InHouseDisplaySource.PauseMenu, ShowTrackList);
    }

    /// <summary>A song that could not be played: back to the track list, without an interstitial.</summary>
    public void RouteToTrackListFromInGame()
    {
        GameModeScreen?.InGameScreen.SetActive(false);
        DiableGameModeContainer();
        SetBackdrop(true);
        ShowTrackList();
    }

    public void RouteToInGameFromEndScreen(ISong track)
    {
        var screen = GameModeScreen;
        SetBackdrop(false);
        screen?.EndGameScreen.Object.SetActive(false);
        screen?.GameSceneManager.StartGameWithNewSong(track);
        Log.Debug("screen: InGame");
    }

    public void RouteToInGameFromEndScreen()
    {
        GameModeScreen?.EndGameScreen.Object.SetActive(false);
        Interstitial(InHouseDisplaySource.EndGame, () =>
        {
            SetBackdrop(false);
            GameModeScreen?.GameSceneManager.RestartGame();
            Log.Debug("screen: InGame");
        });
    }

    public void RouteToTrackListFromEndGame()
    {
        GameModeScreen?.InGameScreen.SetActive(false);
        GameModeScreen?.EndGameScreen.Object.SetActive(false);
        DiableGameModeContainer();
        Interstitial(InHouseDisplaySource.EndGame, () =>
        {
            SetBackdrop(true);
            ShowTrackList();
        });
    }

    public void RouteShowInterstitialFromInGame(Action callback) => Interstitial(InHouseDisplaySource.EndGame, callback);

    public void RouteToCustomRatingPopupFromEndGame() => _ratingPopup?.Show(null);

    /// <summary>Switches the song screen's container off, making it first if need be.</summary>
    public void DiableGameModeContainer() => GameModeScreen?.Object.SetActive(false);

    public void RouteToFreeModeFromTrackList()
    {
        SetBackdrop(false);
        TrackListScreen?.Object.SetActive(false);
        SetFreeModeVisible(true);
    }

    /// <summary>Leaves the track list for the song screen, which starts <paramref name="song"/>.</summary>
    public void RouteToInGameFromTrackList(ISong song)
    {
        var screen = GameModeScreen;
        screen?.Object.SetActive(true);
        SetBackdrop(false);
        TrackListScreen?.Object.SetActive(false);
        screen?.InGameScreen.SetActive(true);
        screen?.GameSceneManager.StartGameWithNewSong(song);
        Log.Debug("screen: InGame");
    }

    public ChordsStrings? GetChordsStrings() => _chordsStrings;

    public ChordsScreen? GetChordsScreen() => _chordsScreen;

    public Blur? GetBlurObject() =>
        _qualityManager?.GetQualityOption() != QualityOption.Low ? _screenInstanceLocator?.GetBlure() : null;

    public void SetActiveBlurCamera(bool active)
    {
        if (_qualityManager?.GetQualityOption() == QualityOption.Low)
        {
            return;
        }

        GetBlurObject()?.Object.SetActive(active);
    }

    private void RegisterScreens()
    {
        _qualityManager = ApplicationGraph.GetQualityManager();
        _inHouseAdsManager = ApplicationGraph.GetInHouseAdsManager();
        _inHouseAdsDisplayHandler = new InHouseAdsDisplayHandler(ApplicationGraph.GetExternalAdsWrapper()!, InterstitialPlacement);
        _inHouseAdsDisplayHandler.PreloadExternalAds();
    }

    private void SetInitialStatus()
    {
        _launchScreen?.SetActive(true);
        SetFreeModeVisible(false, announce: false);
        _guitarStyleScreenAdapter?.SetActive(false);
        _ratingPopup?.Object.SetActive(false);
    }

    // The dark filter and the blurred scene behind overlays always come and go together.
    private void SetBackdrop(bool on)
    {
        _blackFilter?.SetActive(on);
        SetActiveBlurCamera(on);
    }

    // Pause menu off, song stopped without its end screen, container off once it has stopped.
    private void LeaveSongFromPauseMenu()
    {
        var screen = GameModeScreen;
        screen?.PauseMenu.SetVisible(false);
        screen?.InGameScreen.SetActive(false);
        screen?.GameSceneManager.CancelGame(DiableGameModeContainer);
        SetBackdrop(true);
    }

    private void ShowTrackList()
    {
        TrackListScreen?.Object.SetActive(true);
        Log.Debug("screen: TrackList");
    }

    // The route goes on once, at once when no interstitial is due, else when the interstitial closes.
    private void Interstitial(InHouseDisplaySource source, Action continuation)
    {
        if (_inHouseAdsManager is null || _inHouseAdsDisplayHandler is null)
        {
            continuation();
            return;
        }

        InHouseAdsRoute.Offer(_inHouseAdsManager, _inHouseAdsDisplayHandler, source, continuation);
    }

    private void SetFreeModeVisible(bool visible, bool announce = true)
    {
        _freeModeScreen?.SetVisible(visible);
        if (visible && announce)
        {
            Log.Debug("screen: FreeMode");
        }
    }
}
