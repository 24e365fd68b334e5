using Brolt.Guitar.GuitarStyle;
using Brolt.Guitar.Strings;
using Song;

namespace GuitarApplication;

/// <summary>
/// The main scene's navigation: every move between its screens goes through here. Free mode's own buttons
/// route through <see cref="ApplicationRouterBehaviour"/>.
/// </summary>
public interface ApplicationRouter
{
    void HideLaunchScreen();

    void RouteToFreeModeFromStartApplication();

    void RouteToFreeModeFromGuitarConfiguration();

    void RouteToFreeModeFromTrackList();

    void RouteToFreeModeFromChordSelectior();

    void RouteToFreeModeFromPauseMenu();

    /// <summary>Opens the song screen from the track list and starts <paramref name="song"/>.</summary>
    void RouteToInGameFromTrackList(ISong song);

    /// <summary>The end screen's next song, from scratch.</summary>
    void RouteToInGameFromEndScreen(ISong track);

    /// <summary>The end screen's retry: the song just played again, after an interstitial chance.</summary>
    void RouteToInGameFromEndScreen();

    void CancelAndRestartGame();

    void ResumeGame();

    void RouteToPauseMenu(ISong currentSong);

    void RouteToEndGame(ISong song);

    void RouteShowInterstitialFromInGame(Action callback);

    void RouteToTrackListFromPauseMenu();

    void RouteToTrackListFromEndGame();

    void RouteToCustomRatingPopupFromEndGame();

    ChordsStrings? GetChordsStrings();

    Blur? GetBlurObject();

    void SetActiveBlurCamera(bool active);

    ChordsScreen? GetChordsScreen();

    /// <summary>Leaves a song that cannot be played, straight back to the track list.</summary>
    void RouteToTrackListFromInGame();
}
