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

    /// <summary>Opens the song screen from the track list and starts <paramref name="song"/>.</summary>
    void RouteToInGameFromTrackList(ISong song);

    void RouteToFreeModeFromTrackList();
}
