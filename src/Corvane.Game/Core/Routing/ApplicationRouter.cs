using Song;

namespace GuitarApplication;

/// <summary>The main scene's navigation: every move between its screens goes through here.</summary>
public interface ApplicationRouter
{
    void HideLaunchScreen();

    void RouteToFreeModeFromStartApplication();

    void RouteToFreeModeFromGuitarConfiguration();

    void RouteToFreeModeFromChordSelectior();

    /// <summary>The free-mode screen's buttons.</summary>
    void RouteToTrackListFromFreeMode();

    void RouteToGuitarListFromFreeMode();

    void RouteToSettingsFromFreeMode();

    void RouteToChordsSelectorFromFreeMode();

    Blur? GetBlurObject();

    void SetActiveBlurCamera(bool active);

    void RouteToPauseMenu(ISong currentSong);

    void RouteToEndGame(ISong song);

    /// <summary>Leaves a song that cannot be played, straight back to the track list.</summary>
    void RouteToTrackListFromInGame();

    void ResumeGame();

    void CancelAndRestartGame();

    void RouteToFreeModeFromPauseMenu();

    void RouteToTrackListFromPauseMenu();

    /// <summary>The end screen's next song, from scratch.</summary>
    void RouteToInGameFromEndScreen(ISong track);

    /// <summary>The end screen's retry: the song just played again, after an interstitial chance.</summary>
    void RouteToInGameFromEndScreen();

    void RouteToTrackListFromEndGame();

    void RouteShowInterstitialFromInGame(Action callback);

    void RouteToCustomRatingPopupFromEndGame();

    /// <summary>Opens the song screen from the track list and starts <paramref name="song"/>.</summary>
    void RouteToInGameFromTrackList(ISong song);

    void RouteToFreeModeFromTrackList();
}
