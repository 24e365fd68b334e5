/*
 * Plays whole songs through the in-game screen, frame by frame, and checks score, clock, music,
 * routing and sent events. A SongRun holds the parts: Start begins the count-in, RunUntilPlaying
 * and RunUntilEnd advance the host to those points, and Host steps frames directly for finer
 * control. Pauses go through Manager, while resuming, restarting and leaving go through Router.
 * The clock runs below zero during the lead-in, before the music proper, and several tests rely on
 * that.
 */
using System.Text.Json;
using Corvane.Engine.Audio;
using Corvane.Engine.Core;
using InGame;

namespace Corvane.Game.Tests.InGame;

[Collection(AppState.Collection)]
public class SongRunTests
{
    /// <summary>Also on a slow machine's frames, steady or uneven, with every strum's last notes still in its window.</summary>
    [Theory]
    [InlineData(50, 0, 0)]
    [InlineData(60, 0, 0)]
    [InlineData(25, 0, 0)]
    [InlineData(60, 14, 50)]
    public void AutoPlayEarnsTheMaximumScoreAndThreeStars(int framesPerSecond, int jitterFromMs, int jitterToMs)
    {
        using var run = new SongRun(framesPerSecond, autoPlay: true);
        if (jitterToMs > 0)
        {
            // Uneven frames between 14 and 50 ms; the fixed seed makes a failure repeatable.
            run.Host.JitterFrames(jitterFromMs / 1000.0, jitterToMs / 1000.0, seed: 7);
        }

        run.Start();
        run.RunUntilEnd();

        var song = run.Songs[0];
        var max = run.Scores.GetMaxPossibleScore(song);
        Assert.Equal(28, song.GetParsedJson().UserActions.Length);
        Assert.Equal(max, run.Scores.GetScoreForTrack(song));
        Assert.Equal(3f, run.Screen.EndGameScreen.ShownStars);
        Assert.Equal(3f, run.Scores.GetNumberOfStarsForTrack(song));
        // Single also proves that a finished run sends exactly one report.
        var report = JsonDocument.Parse(run.Events.Sent.Single(e => e.Type == "GameReport").Value).RootElement;
        Assert.Equal((int)max, report.GetProperty("score").GetInt32());
        Assert.Equal(0, report.GetProperty("total_miss_stroke").GetInt32() + report.GetProperty("total_miss_strum").GetInt32());
        Assert.Equal(0, report.GetProperty("total_fail_stroke").GetInt32());
    }

    [Fact]
    public void NoInputScoresNothing()
    {
        // Auto play is left off, so nothing touches the strings and the 28 actions must be
        // reported as misses.
        using var run = new SongRun();
        run.Start();
        run.RunUntilEnd();

        Assert.Equal(0, run.Scores.GetScoreForTrack(run.Songs[0]));
        Assert.Equal(0f, run.Screen.EndGameScreen.ShownStars);
        var report = JsonDocument.Parse(run.Events.Sent.Single(e => e.Type == "GameReport").Value).RootElement;
        Assert.Equal(28, report.GetProperty("total_miss_stroke").GetInt32() + report.GetProperty("total_miss_strum").GetInt32());
    }

    [Fact]
    public void TheClockIsTheHeardMusicMovingWithFrameTimeAndNeverRunsBackwardThroughTheLeadInAndAPause()
    {
        using var run = new SongRun(60, autoPlay: true);
        var offHeard = 0.0;
        var offFrame = 0.0;
        // Negative infinity keeps the first frame from counting as a step backward.
        var previous = float.NegativeInfinity;
        var steadyFrames = 0;
        var backward = false;
        var leadIn = false;
        run.Host.Stepped += frame =>
        {
            var time = run.Clock.CurrentTime;
            // Latched with |=, so one backward step anywhere in the run is remembered until the
            // assertion at the end.
            backward |= time < previous;
            // The lead-in included: the music plays it as silence before itself, so its end is no hand-off.
            var playing = run.Clock.GetIsRunning() && run.Music.IsPlaying();
            leadIn |= playing && time < 0;
            // Falls back to 0 when the clock or the music stops, so the settling frames are
            // skipped after a resume as well as after the start.
            steadyFrames = playing ? steadyFrames + 1 : 0;
            if (playing)
            {
                offHeard = Math.Max(offHeard, Math.Abs(time - run.Music.GetCurrentTime()));
            }

            // From the third frame of sound on: the first blocks after a start or a resume wait for the mixer to take the command.
            if (steadyFrames > 3)
            {
                // The clock's step since the last frame, less the frame's own length: at 60 frames
                // per second it should move by about 16.7 ms.
                offFrame = Math.Max(offFrame, Math.Abs(time - previous - frame));
            }

            // Has to come last, as both the backward check and the step above need the previous
            // frame's reading.
            previous = time;
        };
        run.Start();
        run.RunUntilPlaying();
        run.RunUntil(() => run.Clock.CurrentTime > 4, 10);
        run.Manager.OnPauseClicked();
        var pausedAt = run.Clock.CurrentTime;
        run.Host.RunSeconds(1);
        // Compared exactly: a second of frames under the pause menu must not move the clock at
        // all.
        Assert.Equal(pausedAt, run.Clock.CurrentTime);
        run.Router.ResumeGame();
        run.RunUntilEnd();

        Assert.False(backward);
        Assert.True(leadIn, "The lead-in was not played by the music.");
        Assert.True(offHeard < 0.002, $"The clock strayed {offHeard * 1000:0.000} ms from the heard music.");

        // Read between the mixer's blocks, the heard position moves with the frames, not in 5 ms block steps.
        Assert.True(offFrame < 0.002, $"The clock stepped {offFrame * 1000:0.000} ms away from the frame time.");
    }

    /// <summary>
    /// A pause comes with a frame's input, a frame after the clock's last reading, while the music plays on. The
    /// picture left under the pause menu is where the music stopped, so the first frames after the resume move the
    /// song on by a frame each, as the music does, with no jump.
    /// </summary>
    [Fact]
    public void TheFramesAroundAPauseMoveTheSongOnByAFrameEach()
    {
        using var run = new SongRun(60, autoPlay: true);
        var shown = new List<float>();
        run.Clock.OnProgressDidUpdateDelegate += (_, time) => shown.Add(time);
        run.Start();
        run.RunUntilPlaying();
        run.RunUntil(() => run.Clock.CurrentTime > 4, 10);
        // Index of the last reading before the pause, so the first step measured below runs from
        // it across the pause.
        var before = shown.Count - 1;
        // Queued on the main thread so that the pause happens inside the next Step, as a real tap
        // would, and not between two frames.
        EngineApp.Current.MainThread.Enqueue(run.Manager.OnPauseClicked);
        run.Host.Step();
        run.Host.RunSeconds(1);
        run.Router.ResumeGame();
        // The pause button becoming enabled again is the sign that play has resumed; the frames
        // counted below start there.
        Assert.True(run.RunUntil(() => run.Manager.pauseButton.Enabled, 5));
        run.Host.RunFrames(3);

        // Pairs each reading with the one after it: readings a, b, c, d give the steps b - a, c -
        // b and d - c.
        var steps = shown.Skip(before).Zip(shown.Skip(before + 1), (from, to) => to - from).ToList();
        // Needed because Assert.All passes on an empty list, so missing readings would look like
        // success.
        Assert.True(steps.Count >= 3, $"Only {steps.Count} readings around the pause.");

        // The heard position moves on from the block in which the mixer took the command, up to a block late.
        const float block = AudioFormat.MaxBlockFrames / (float)AudioFormat.SampleRate;
        Assert.All(steps, step => Assert.InRange(step, run.Host.FrameSeconds - block, run.Host.FrameSeconds + block));
    }

    [Fact]
    public void PausingInTheLeadInNeitherStartsTheMusicEarlyNorCancellingStartsItLater()
    {
        using var run = new SongRun();
        run.Start();
        run.RunUntilPlaying();
        // Makes sure the pause really falls in the lead-in; with the clock past 0 the rest would
        // prove nothing.
        Assert.True(run.Clock.CurrentTime < 0);
        run.Manager.OnPauseClicked();
        run.Router.ResumeGame();
        run.RunUntil(() => run.Manager.pauseButton.Enabled, 5);
        Assert.True(run.Clock.CurrentTime < 0);

        // The lead-in plays as silence before the music: the music itself is still ahead.
        Assert.True(run.Music.GetCurrentTime() < 0);

        run.Manager.OnPauseClicked();
        run.Router.RouteToFreeModeFromPauseMenu();
        Assert.True(run.RunUntil(() => run.Router.Routes.Contains("cancelled"), 2));
        // Long enough for a start left pending by the cancelled run to show itself as playing
        // music.
        run.Host.RunSeconds(3);
        Assert.False(run.Music.IsPlaying());
        // Leaving the song must hand the strings back to free mode, or they would keep sounding
        // the song's chords.
        Assert.Equal(run.FreeMode, ((FakeStrings)run.Strings).ChordProvider);
    }

    [Fact]
    public void RetryFromThePauseMenuAndFromTheEndScreenPlaysTheSongAgain()
    {
        using var run = new SongRun(60, autoPlay: true);
        run.Start();
        run.RunUntilPlaying();
        // Waits for some points first, so that the 0 after the restart shows a real reset.
        run.RunUntil(() => run.Scores.currentScore > 0, 10);
        run.Manager.OnPauseClicked();
        run.Router.CancelAndRestartGame();
        Assert.True(run.RunUntil(() => run.Manager.BeReady.Object.ActiveSelf, 2));
        Assert.Equal(0, run.Scores.currentScore);
        run.RunUntilEnd();
        // The run cancelled from the pause menu reports too, so there is one report from it and
        // one from the run played to its end.
        Assert.Equal(2, run.Events.Sent.Count(e => e.Type == "GameReport"));

        run.Screen.EndGameScreen.OnRestartButtonClick();
        run.RunUntilPlaying();
        run.RunUntilEnd();
        Assert.Equal(3f, run.Screen.EndGameScreen.ShownStars);
        // One start event each for the first run, the retry from the pause menu and the restart
        // from the end screen.
        Assert.Equal(3, run.Events.Sent.Count(e => e.Type == "game_start"));
    }

    [Fact]
    public void TheMusicLoadsDuringTheCountInSoTheNeckIsNotLeftEmptyAfterIt()
    {
        using var run = new SongRun();
        run.Start();
        while (!run.Manager.BeReady.Object.ActiveSelf)
        {
            run.Host.Step();
        }

        // Either state will do, since a quick load may already be finished by the first frame of
        // the count-in.
        Assert.True(run.Manager.notesPlayer.IsLoading || run.Manager.notesPlayer.LastLoadResult is not null);
        Assert.False(run.Music.IsPlaying());
        // Loading early must not set the song going: its clock waits at the start time until the
        // count-in is over.
        Assert.Equal(run.Manager.gameProgression.StartTime, run.Manager.gameProgression.CurrentTime);
        run.RunUntilPlaying();
    }

    [Fact]
    public void TheBackKeyIsSwallowedDuringTheCountInAndPausesDuringPlay()
    {
        using var run = new SongRun();
        run.Start();
        run.RunUntil(() => run.Manager.BeReady.Object.ActiveSelf, 2);
        // True means the key was handled, so nothing else acts on it, although no pause follows.
        Assert.True(run.Manager.OnBackPressed());
        Assert.DoesNotContain("RouteToPauseMenu", run.Router.Routes);
        run.RunUntilPlaying();
        Assert.True(run.Manager.OnBackPressed());
        Assert.Contains("RouteToPauseMenu", run.Router.Routes);
        // Once paused, the manager no longer claims the key and leaves it to others.
        Assert.False(run.Manager.OnBackPressed());
    }

    /// <summary>
    /// Not JSON, a single track, null tracks, and last a well-formed sheet whose only chord is a
    /// lone 61 on the first string.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"tracks":[{"notes":[]}]}""")]
    [InlineData("""{"tracks":[null,null]}""")]
    [InlineData("""{"tracks":[{"notes":[{"midi":61,"time":1,"velocity":0}]},{"notes":[{"midi":61,"time":0,"velocity":0.0078740157}]}]}""")]
    public void AnUnplayableSongGoesBackToTheTrackListWithAMessage(string sheet)
    {
        using var run = new SongRun(60, false, false, new TestSong("broken", sheet));
        run.Start();
        run.Host.RunFrames(3);

        Assert.Contains("RouteToTrackListFromInGame", run.Router.Routes);
        Assert.Equal("Song unavailable", run.Host.World.Alerts.TopTitle);
        // Asking for the stars of such a song must give 0 and not throw, as the track list still
        // shows it.
        Assert.Equal(0f, run.Scores.GetNumberOfStarsForTrack(run.Songs[0]));
    }

    [Fact]
    public void AnAccompanimentThatFailsToLoadEndsTheRunWithAMessage()
    {
        // The sheet is playable here; only the music, given a length of 0 seconds, fails to load.
        using var run = new SongRun(60, false, false, new TestSong("silent", TestSong.Fixture("two-chords.json"), musicSeconds: 0));
        run.Start();
        run.Host.RunSeconds(4);

        Assert.Contains("RouteToTrackListFromInGame", run.Router.Routes);
        Assert.False(run.Manager.pauseButton.Enabled);
        // The failed run must clean up like a cancelled one, with the strings returned to free
        // mode.
        Assert.Equal(run.FreeMode, ((FakeStrings)run.Strings).ChordProvider);
    }

    [Fact]
    public void ABestScoreThatCannotBeSavedStillEndsTheRunOnTheEndScreen()
    {
        using var run = new SongRun(60, autoPlay: true);
        // A folder where the file should be: every write of it fails.
        Directory.CreateDirectory(Corvane.Engine.Core.EngineApp.Current.PersistentDataPath + ScorePersistance.FileName);
        run.Start();
        run.RunUntilEnd();

        Assert.Contains("RouteToEndGame", run.Router.Routes);
        Assert.Single(run.Events.Sent, e => e.Type == "GameReport");
        // The run's score is cleared even though storing it failed, so the next run does not begin
        // with old points.
        Assert.Equal(0, run.Scores.currentScore);
    }

    [Fact]
    public void TheSongScreenSpeaksFrenchToo()
    {
        using var run = new SongRun(60, true, false, false, "FR", new TestSong("fr", TestSong.Fixture("two-chords.json")));
        run.Start();
        run.RunUntilEnd();
        run.Host.RunFrames(2);

        var texts = new List<Corvane.Engine.Ui.Label>();
        // Searches the whole tree below the screen, so the texts are found wherever the layout
        // puts them.
        run.Screen.Object.GetComponentsInChildren(texts);
        Assert.Contains(texts, label => label.Text == "Chanson suivante");
        Assert.Contains(texts, label => label.Text == "Reprendre");
        Assert.Contains(texts, label => label.Text == "pts");
    }
}
