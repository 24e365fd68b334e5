/*
 * Drives one headless game session through every guitar and then every song, and reads the
 * process's memory peak at the end. Each step waits for the game to reach the expected state, and
 * a timeout stops the benchmark with an exception.
 */
using System.Diagnostics;

namespace Corvane.Bench;

/// <summary>The game's peak resident memory once every guitar has been chosen and every song started.</summary>
public static class PeakMemory
{
    public static Figure Measure()
    {
        using var session = new GameSession();
        var host = session.Host;
        var router = session.Router;
        var holder = GuitarApplication.ApplicationGraph.GetScreenInstanceLocator()!.GetGuitarConfigurationScreen()!._guitarHolder!;
        foreach (var guitar in holder.allGuitars.Reverse())
        {
            router.RouteToGuitarListFromFreeMode();
            host.RunSeconds(0.2);
            var configuration = router.GuitarConfigurationScreen!;
            configuration.SelectionHandler!.HandleGuitarSelection(guitar);
            configuration.OnCloseClicked();
            // Both conditions matter: the guitar must be the selected one, and free mode must be
            // back, since the next pass routes from there.
            GameSession.Require(host.RunUntilReal(() => holder.selectedGuitar == guitar && session.Root("FreeMode")?.ActiveSelf == true, 20), "A guitar did not load.");
            host.RunSeconds(0.2);
        }

        // The song loop starts on the track list, and each pass returns to it before the next
        // song.
        router.RouteToTrackListFromFreeMode();
        foreach (var song in session.Songs)
        {
            host.RunSeconds(0.2);
            router.RouteToInGameFromTrackList(song);
            GameSession.Require(host.RunUntilReal(() => session.Manager?.gameProgression.GetIsRunning() == true, 20), "A song did not start.");
            host.RunSeconds(1);
            router.RouteToPauseMenu(song);
            host.RunSeconds(0.2);
            router.RouteToTrackListFromPauseMenu();
            GameSession.Require(host.RunUntilReal(() => session.Root("TrackCollectionScreen")?.ActiveSelf == true, 10), "The track list did not come back.");
        }

        // The peak is a high-water mark of the whole process, so one reading here also covers
        // moments that have passed, including anything run earlier in the same process.
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return new Figure("peak_memory_mb", process.PeakWorkingSet64 / (1024.0 * 1024.0), "MB");
    }
}
