/*
 * Appends the method name of a navigation to Routes in call order, so a test can read the path
 * taken. Routes that pause, resume, restart, cancel, end or replay a song also act on Screen,
 * through its pause menu, end screen and GameSceneManager; the remaining routes stop at the log.
 * The blur calls and the interstitial leave no entry.
 */
using GuitarApplication;
using InGame;
using Song;

namespace Corvane.Game.Tests.InGame;

/// <summary>Records the routes taken and carries out the song screen's ones as the real router does.</summary>
internal sealed class FakeRouter : ApplicationRouter
{
    public List<string> Routes { get; } = [];

    /// <summary>
    /// Starts as null and must be assigned before a route that acts on the song screen is taken, or
    /// that route throws after logging its name.
    /// </summary>
    public GameModeScreen Screen { get; set; } = null!;

    public void HideLaunchScreen() => Routes.Add(nameof(HideLaunchScreen));

    public void RouteToFreeModeFromStartApplication() => Routes.Add(nameof(RouteToFreeModeFromStartApplication));

    public void RouteToFreeModeFromGuitarConfiguration() => Routes.Add(nameof(RouteToFreeModeFromGuitarConfiguration));

    public void RouteToFreeModeFromChordSelectior() => Routes.Add(nameof(RouteToFreeModeFromChordSelectior));

    public void RouteToTrackListFromFreeMode() => Routes.Add(nameof(RouteToTrackListFromFreeMode));

    public void RouteToGuitarListFromFreeMode() => Routes.Add(nameof(RouteToGuitarListFromFreeMode));

    public void RouteToSettingsFromFreeMode() => Routes.Add(nameof(RouteToSettingsFromFreeMode));

    public void RouteToChordsSelectorFromFreeMode() => Routes.Add(nameof(RouteToChordsSelectorFromFreeMode));

    public Blur? GetBlurObject() => null;

    public void SetActiveBlurCamera(bool active)
    {
    }

    public void RouteToPauseMenu(ISong currentSong)
    {
        Routes.Add(nameof(RouteToPauseMenu));
        Screen.PauseMenu.DisplayWithSong(currentSong);
    }

    public void RouteToEndGame(ISong song)
    {
        Routes.Add(nameof(RouteToEndGame));
        // The end screen is made active before it is filled with the song and the score manager
        // held by the scene's services.
        Screen.EndGameScreen.Object.SetActive(true);
        Screen.EndGameScreen.UpdateForTrack(song, Screen.GameSceneManager.services.ScoreManager);
    }

    public void RouteToTrackListFromInGame() => Routes.Add(nameof(RouteToTrackListFromInGame));

    public void ResumeGame()
    {
        Routes.Add(nameof(ResumeGame));
        Screen.PauseMenu.SetVisible(false);
        Screen.GameSceneManager.ResumeGame();
    }

    public void CancelAndRestartGame()
    {
        Routes.Add(nameof(CancelAndRestartGame));
        Screen.PauseMenu.SetVisible(false);
        Screen.GameSceneManager.CancelAndRestartGame();
    }

    public void RouteToFreeModeFromPauseMenu()
    {
        Routes.Add(nameof(RouteToFreeModeFromPauseMenu));
        Screen.PauseMenu.SetVisible(false);
        // "cancelled" is logged from the callback, so its place in Routes shows when CancelGame
        // reported back, after the route's own name.
        Screen.GameSceneManager.CancelGame(() => Routes.Add("cancelled"));
    }

    public void RouteToTrackListFromPauseMenu() => Routes.Add(nameof(RouteToTrackListFromPauseMenu));

    public void RouteToInGameFromEndScreen(ISong? song)
    {
        Routes.Add(nameof(RouteToInGameFromEndScreen));
        Screen.EndGameScreen.Object.SetActive(false);
        // A null song replays the current one through RestartGame; any other song starts as a new
        // game.
        if (song is null)
        {
            Screen.GameSceneManager.RestartGame();
        }
        else
        {
            Screen.GameSceneManager.StartGameWithNewSong(song);
        }
    }

    public void RouteToTrackListFromEndGame() => Routes.Add(nameof(RouteToTrackListFromEndGame));

    /// <summary>
    /// Runs the callback at once, as if the interstitial had already closed, so the flow behind it
    /// continues within the same call.
    /// </summary>
    public void RouteShowInterstitialFromInGame(Action callback) => callback();

    public void RouteToCustomRatingPopupFromEndGame() => Routes.Add(nameof(RouteToCustomRatingPopupFromEndGame));
}
