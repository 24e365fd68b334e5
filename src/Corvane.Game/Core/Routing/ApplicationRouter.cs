using Song;

namespace GuitarApplication;

/// <summary>The main scene's navigation: every move between its screens goes through here.</summary>
public interface ApplicationRouter
{
    void HideLaunchScreen();

    void RouteToFreeModeFromStartApplication();

    Blur? GetBlurObject();

    void SetActiveBlurCamera(bool active);

    /// <summary>Opens the song screen from the track list and starts <paramref name="song"/>.</summary>
    void RouteToInGameFromTrackList(ISong song);

    void RouteToFreeModeFromTrackList();
}
