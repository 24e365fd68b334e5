using System.Text.Json;
using InGame;

namespace Corvane.Game.Tests.InGame;

[Collection(AppState.Collection)]
public class SongRunTests
{
    [Theory]
    [InlineData(50)]
    [InlineData(60)]
    public void AutoPlayEarnsTheMaximumScoreAndThreeStars(int framesPerSecond)
    {
        using var run = new SongRun(framesPerSecond, autoPlay: true);
        run.Start();
        run.RunUntilEnd();

        var song = run.Songs[0];
        var max = run.Scores.GetMaxPossibleScore(song);
        Assert.Equal(28, song.GetParsedJson().UserActions.Length);
        Assert.Equal(max, run.Scores.GetScoreForTrack(song));
        Assert.Equal(3f, run.Screen.EndGameScreen.ShownStars);
        Assert.Equal(3f, run.Scores.GetNumberOfStarsForTrack(song));
        var report = JsonDocument.Parse(run.Events.Sent.Single(e => e.Type == "GameReport").Value).RootElement;
        Assert.Equal((int)max, report.GetProperty("score").GetInt32());
        Assert.Equal(0, report.GetProperty("total_miss_stroke").GetInt32() + report.GetProperty("total_miss_strum").GetInt32());
        Assert.Equal(0, report.GetProperty("total_fail_stroke").GetInt32());
    }

    [Fact]
    public void NoInputScoresNothing()
    {
        using var run = new SongRun();
        run.Start();
        run.RunUntilEnd();

        Assert.Equal(0, run.Scores.GetScoreForTrack(run.Songs[0]));
        Assert.Equal(0f, run.Screen.EndGameScreen.ShownStars);
        var report = JsonDocument.Parse(run.Events.Sent.Single(e => e.Type == "GameReport").Value).RootElement;
        Assert.Equal(28, report.GetProperty("total_miss_stroke").GetInt32() + report.GetProperty("total_miss_strum").GetInt32());
    }

    [Fact]
    public void TheClockFollowsTheHeardMusicWithin2MsAndNeverRunsBackwardThroughAPause()
    {
        using var run = new SongRun(60, autoPlay: true);
        var worst = 0.0;
        var previous = float.NegativeInfinity;
        var backward = false;
        run.Clock.OnProgressDidUpdateDelegate += (clock, time) =>
        {
            backward |= time < previous;
            previous = time;
            if (time > 0.05f && run.Audio.ClipPlayer.IsPlaying)
            {
                worst = Math.Max(worst, Math.Abs(time - run.Audio.ClipPlayer.Position));
            }
        };
        run.Start();
        run.RunUntilPlaying();
        run.Host.RunUntil(() => run.Clock.CurrentTime > 4, 10);
        run.Manager.OnPauseClicked();
        var pausedAt = run.Clock.CurrentTime;
        run.Host.RunSeconds(1);
        Assert.Equal(pausedAt, run.Clock.CurrentTime);
        run.Router.ResumeGame();
        run.RunUntilEnd();

        Assert.False(backward);
        Assert.True(worst < 0.002, $"The clock strayed {worst * 1000:0.00} ms from the music.");
    }

    [Fact]
    public void PausingInTheLeadInNeitherStartsTheMusicEarlyNorCancellingStartsItLater()
    {
        using var run = new SongRun();
        run.Start();
        run.RunUntilPlaying();
        Assert.True(run.Clock.CurrentTime < 0);
        run.Manager.OnPauseClicked();
        run.Router.ResumeGame();
        run.Host.RunUntil(() => run.Manager.pauseButton.Enabled, 5);
        Assert.True(run.Clock.CurrentTime < 0);
        Assert.False(run.Audio.IsPlaying());

        run.Manager.OnPauseClicked();
        run.Router.RouteToFreeModeFromPauseMenu();
        Assert.True(run.Host.RunUntil(() => run.Router.Routes.Contains("cancelled"), 2));
        run.Host.RunSeconds(3);
        Assert.False(run.Audio.IsPlaying());
        Assert.Equal(run.FreeMode, run.Strings.ChordProvider);
    }

    [Fact]
    public void RetryFromThePauseMenuAndFromTheEndScreenPlaysTheSongAgain()
    {
        using var run = new SongRun(60, autoPlay: true);
        run.Start();
        run.RunUntilPlaying();
        run.Host.RunUntil(() => run.Scores.currentScore > 0, 10);
        run.Manager.OnPauseClicked();
        run.Router.CancelAndRestartGame();
        Assert.True(run.Host.RunUntil(() => run.Manager.BeReady.Object.ActiveSelf, 2));
        Assert.Equal(0, run.Scores.currentScore);
        run.RunUntilEnd();
        Assert.Equal(2, run.Events.Sent.Count(e => e.Type == "GameReport"));

        run.Screen.EndGameScreen.OnRestartButtonClick();
        run.RunUntilPlaying();
        run.RunUntilEnd();
        Assert.Equal(3f, run.Screen.EndGameScreen.ShownStars);
        Assert.Equal(3, run.Events.Sent.Count(e => e.Type == "game_start"));
    }

    [Fact]
    public void TheBackKeyIsSwallowedDuringTheCountInAndPausesDuringPlay()
    {
        using var run = new SongRun();
        run.Start();
        run.Host.RunUntil(() => run.Manager.BeReady.Object.ActiveSelf, 2);
        Assert.True(run.Manager.OnBackPressed());
        Assert.DoesNotContain("RouteToPauseMenu", run.Router.Routes);
        run.RunUntilPlaying();
        Assert.True(run.Manager.OnBackPressed());
        Assert.Contains("RouteToPauseMenu", run.Router.Routes);
        Assert.False(run.Manager.OnBackPressed());
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"tracks":[{"notes":[]}]}""")]
    [InlineData("""{"tracks":[{"notes":[{"midi":61,"time":1,"velocity":0}]},{"notes":[{"midi":61,"time":0,"velocity":0.0078740157}]}]}""")]
    public void AnUnplayableSongGoesBackToTheTrackListWithAMessage(string sheet)
    {
        using var run = new SongRun(60, false, false, new TestSong("broken", sheet));
        run.Start();
        run.Host.RunFrames(3);

        Assert.Contains("RouteToTrackListFromInGame", run.Router.Routes);
        Assert.Equal("Song unavailable", run.Host.World.Alerts.TopTitle);
        Assert.Equal(0f, run.Scores.GetNumberOfStarsForTrack(run.Songs[0]));
    }

    [Fact]
    public void AnAccompanimentThatFailsToLoadEndsTheRunWithAMessage()
    {
        using var run = new SongRun();
        run.Audio.FailLoads = Brolt.Audio.LoadingResult.AudioFormatNotSupported("broken file");
        run.Start();
        run.Host.RunSeconds(4);

        Assert.Contains("RouteToTrackListFromInGame", run.Router.Routes);
        Assert.False(run.Manager.pauseButton.Enabled);
        Assert.Equal(run.FreeMode, run.Strings.ChordProvider);
    }
}
