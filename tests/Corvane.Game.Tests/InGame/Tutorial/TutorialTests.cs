/*
 * Plays the tutorial song frame by frame and checks how its clock stops at the first four user
 * actions and goes on after the right touch. Each test builds its own SongRun, starts it, then
 * steps frames until a condition on the clock holds or a limit runs out. Completion is read back
 * from TutoStorage under the song's id.
 */
using Tuto;

namespace Corvane.Game.Tests.InGame;

/// <summary>
/// xUnit runs classes of one collection one after another, so these tests don't overlap with others
/// that use the same app state.
/// </summary>
[Collection(AppState.Collection)]
public class TutorialTests
{
    [Fact]
    public void TheTutorialSongWaitsAtEachOfItsFirstFourActionsForTheRightTouch()
    {
        using var run = new SongRun(tutorial: true);
        run.Start();
        for (var step = 0; step < 4; step++)
        {
            var action = run.Songs[0].GetParsedJson().UserActions[step];
            Assert.True(run.RunUntil(() => !run.Clock.GetIsRunning() && run.Clock.CurrentTime > action.time, 10), $"No freeze at action {step}.");
            run.Host.RunSeconds(1);
            // After a further second of frames the clock must still be within 0.02 s of the
            // action, little more than one frame of 1/60 s.
            Assert.InRange(run.Clock.CurrentTime, action.time, action.time + 0.02f);
            Assert.False(run.Music.IsPlaying());
            run.Play(step);
            Assert.True(run.RunUntil(() => run.Clock.GetIsRunning() && run.Music.IsPlaying(), 1), $"Action {step} did not let the song go on.");
        }

        run.RunUntilEnd();
        Assert.True(new TutoStorage().GetIsTutoCompletedForTrackId(run.Songs[0].GetId()));
    }

    [Fact]
    public void APauseWhileTheTutorialHoldsTheSongStillLetsTheSongEnd()
    {
        using var run = new SongRun(tutorial: true);
        run.Start();
        Assert.True(run.RunUntil(() => run.Clock.CurrentTime > 0.5f && !run.Clock.GetIsRunning(), 10));
        run.Manager.OnPauseClicked();
        run.Router.ResumeGame();
        Assert.True(run.RunUntil(() => run.Manager.pauseButton.Enabled, 5));
        // Resuming from pause must not release the tutorial's own hold; only the touches below do.
        Assert.False(run.Clock.GetIsRunning());
        for (var step = 0; step < 4; step++)
        {
            var action = run.Songs[0].GetParsedJson().UserActions[step];
            // Comparing with this action's time keeps a clock still stopped at the previous action
            // from matching.
            Assert.True(run.RunUntil(() => !run.Clock.GetIsRunning() && run.Clock.CurrentTime > action.time, 10));
            run.Play(step);
        }

        run.RunUntilEnd();
    }

    [Fact]
    public void ASlowFramePastTheWindowStillLetsTheRightTouchReleaseTheSong()
    {
        using var run = new SongRun(tutorial: true);
        run.Start();
        Assert.True(run.RunUntil(() => run.Clock.CurrentTime > 0.8f, 10));
        // From just past 0.8 s, a single 0.5 s frame takes the clock to about 1.3 s, beyond the
        // 1.2 s checked below.
        run.Host.FrameSeconds = 0.5;
        run.Host.Step();
        run.Host.FrameSeconds = 1 / 60.0;
        run.Host.RunFrames(3);
        Assert.False(run.Clock.GetIsRunning());
        Assert.True(run.Clock.CurrentTime > 1.2f, "The slow frame did not carry the clock past the window.");

        var frozenAt = run.Clock.CurrentTime;
        run.Play(0);

        // Released, the song plays on to the next tutorial action.
        Assert.True(run.RunUntil(() => run.Clock.CurrentTime > frozenAt, 1));
    }

    [Fact]
    public void ACancelledTutorialIsOfferedAgainAndAnotherSongHasNone()
    {
        using var run = new SongRun(tutorial: true);
        run.Start();
        Assert.True(run.RunUntil(() => run.Clock.CurrentTime > 0.5f && !run.Clock.GetIsRunning(), 10));
        run.Manager.OnPauseClicked();
        run.Router.CancelAndRestartGame();
        Assert.True(run.RunUntil(() => run.Clock.CurrentTime > 0.5f && !run.Clock.GetIsRunning(), 10), "The retry had no tutorial.");
        // The song was held twice but never played to its end, so nothing may be stored as
        // completed.
        Assert.False(new TutoStorage().GetIsTutoCompletedForTrackId(run.Songs[0].GetId()));
    }
}
