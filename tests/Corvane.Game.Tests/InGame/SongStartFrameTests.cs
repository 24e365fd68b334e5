using Corvane.Engine.Core;
using Corvane.Testing;
using GuitarApplication;
using InGame;

namespace Corvane.Game.Tests.InGame;

/// <summary>The real game, painted every frame as its window is, from free mode into the hardest song on auto-play.</summary>
[Collection(AppState.Collection)]
public class SongStartFrameTests
{
    /// <summary>
    /// From the frame after the song's clock starts, through the lead-in and the first ten seconds of music, no frame
    /// allocates: not the first catches, bursts and combo banners, the score's new digits, nor the drawings first kept
    /// in pixels, at 720p or at the larger scale of 1080p.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheLeadInAndFirstSecondsOfTheHardestSongAllocateNothing(int width, int height)
    {
        // On a thread of its own, as the game's main thread is from launch: what a drawing thread keeps for its kept
        // drawings would otherwise be whatever the tests run on it before left there.
        if (OwnThread.Run(() => Play(width, height)) is { } failed)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(failed).Throw();
        }
    }

    private static void Play(int width, int height)
    {
        using var app = new AppHarness(width: width, height: height, settings: AppSettings.FromJson("""{ "debug": { "autoPlay": true } }"""));
        app.Host.DrawEveryFrame = true;
        Assert.True(app.LaunchToFreeMode());
        var router = (ApplicationRouterBehaviour)GuitarSceneGraph.Live!._router!;
        router.RouteToTrackListFromFreeMode();
        app.Host.RunSeconds(0.5);
        var song = ApplicationGraph.GetSongRepository()!.GetSongs().MaxBy(s =>
        {
            var actions = s.GetParsedJson().UserActions;
            return actions.Length / Math.Max(1f, actions[^1].time - actions[0].time);
        })!;
        router.RouteToInGameFromTrackList(song);
        Assert.True(app.Host.RunUntilReal(() => router.GameModeScreen?.GameSceneManager.gameProgression.GetIsRunning() == true, 20), "The song never started.");
        var clock = router.GameModeScreen!.GameSceneManager.gameProgression;
        var scores = ApplicationGraph.GetScoreManager()!;
        app.Host.Step();
        var leadIn = clock.CurrentTime;

        var frames = 0;
        var allocating = new List<string>();
        while (clock.CurrentTime < 10)
        {
            var at = clock.CurrentTime;
            var before = GC.GetAllocatedBytesForCurrentThread();
            app.Host.Step();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
            if (allocated > 0)
            {
                allocating.Add($"{allocated} B at {at:0.000} s");
            }
        }

        Assert.True(leadIn < 0, $"The clock began at {leadIn:0.000} s, past the lead-in.");
        Assert.True(frames > 60 * 10, $"Only {frames} frames were played.");
        Assert.True(allocating.Count == 0, $"{allocating.Count} of {frames} frames allocated: {string.Join(", ", allocating.Take(10))}");

        // The frames were a song's work: actions caught, the score counting into three digits and combo banners shown.
        Assert.True(scores.currentScore >= 100, $"The score reached only {scores.currentScore}.");
        Assert.True(scores.currentCombo.scoreMultiplicateur >= 3, $"The combo reached only x{scores.currentCombo.scoreMultiplicateur}.");
    }
}
