/*
 * Stands in for the app's router in tests by appending route names to Routes, in call order, for
 * the test to compare. Routes between the song, pause and end screens also act on Screen, after
 * the name is recorded, so that a test can go through pausing, resuming and restarting. The
 * getters return whatever the test has put in Strings, ChordsScreen and Blur and record nothing.
 */
using GuitarApplication;
using Song;

namespace Corvane.Game.Tests.Guitar;

/// <summary>A router that writes down the routes taken, and carries out the song screen's ones when it has one.</summary>
internal sealed class FakeRouter : ApplicationRouter
{
    public List<string> Routes { get; } = [];

    public Blur? Blur { get; set; }

    /// <summary>The song screen whose routes it carries out.</summary>
    public global::InGame.GameModeScreen Screen { get; set; } = null!;

    public void HideLaunchScreen() => Routes.Add(nameof(HideLaunchScreen));

    public void RouteToFreeModeFromStartApplication() => Routes.Add(nameof(RouteToFreeModeFromStartApplication));

    public void RouteToFreeModeFromGuitarConfiguration() => Routes.Add(nameof(RouteToFreeModeFromGuitarConfiguration));

    public void RouteToFreeModeFromChordSelectior() => Routes.Add(nameof(RouteToFreeModeFromChordSelectior));

    public Brolt.Guitar.Strings.ChordsStrings? Strings { get; set; }

    public Brolt.Guitar.GuitarStyle.ChordsScreen? ChordsScreen { get; set; }

    public Brolt.Guitar.Strings.ChordsStrings? GetChordsStrings() => Strings;

    public Brolt.Guitar.GuitarStyle.ChordsScreen? GetChordsScreen() => ChordsScreen;

    public Blur? GetBlurObject() => Blur;

    /// <summary>
    /// Keeps the argument with the name, as in "SetActiveBlurCamera True".
    /// </summary>
    public void SetActiveBlurCamera(bool active) => Routes.Add($"{nameof(SetActiveBlurCamera)} {active}");

    public void RouteToPauseMenu(Song.ISong currentSong)
    {
        Routes.Add(nameof(RouteToPauseMenu));
        Screen.PauseMenu.DisplayWithSong(currentSong);
    }

    public void RouteToEndGame(Song.ISong song)
    {
        Routes.Add(nameof(RouteToEndGame));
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
        // The later entry "cancelled" marks the moment the game manager calls back, so a test can
        // tell the request from its completion.
        Screen.GameSceneManager.CancelGame(() => Routes.Add("cancelled"));
    }

    public void RouteToTrackListFromPauseMenu() => Routes.Add(nameof(RouteToTrackListFromPauseMenu));

    public void RouteToInGameFromEndScreen(Song.ISong track)
    {
        Routes.Add(nameof(RouteToInGameFromEndScreen));
        Screen.EndGameScreen.Object.SetActive(false);
        Screen.GameSceneManager.StartGameWithNewSong(track);
    }

    /// <summary>
    /// Records the same name as the overload that takes a track, so the entry alone does not say
    /// which of the two ran.
    /// </summary>
    public void RouteToInGameFromEndScreen()
    {
        Routes.Add(nameof(RouteToInGameFromEndScreen));
        Screen.EndGameScreen.Object.SetActive(false);
        Screen.GameSceneManager.RestartGame();
    }

    public void RouteToTrackListFromEndGame() => Routes.Add(nameof(RouteToTrackListFromEndGame));

    /// <summary>
    /// Leaves no entry and runs the callback at once, as if the interstitial had been shown and
    /// closed.
    /// </summary>
    public void RouteShowInterstitialFromInGame(Action callback) => callback();

    public void RouteToCustomRatingPopupFromEndGame() => Routes.Add(nameof(RouteToCustomRatingPopupFromEndGame));

    public void RouteToInGameFromTrackList(ISong song) => Routes.Add($"{nameof(RouteToInGameFromTrackList)} {song.GetId()}");

    public void RouteToFreeModeFromTrackList() => Routes.Add(nameof(RouteToFreeModeFromTrackList));
}
