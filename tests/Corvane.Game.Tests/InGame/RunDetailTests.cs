/*
 * Plays short made-up songs from start to end and checks details of a run: chord changes, the
 * spawning of picks, the final report, events, and what the song screen restores. A song is built
 * from sheet text with timed chords and actions, and the run steps the host until a condition or
 * the end is reached. Results are read from the score, the sent events and, through Report, the
 * JSON of the game report. Tests that watch something during play hook the host's Stepped event or
 * the reader's chord event.
 */
using System.Text.Json;
using InGame;
using static Corvane.Game.Tests.InGame.SheetText;

namespace Corvane.Game.Tests.InGame;

[Collection(AppState.Collection)]
public class RunDetailTests
{
    [Fact]
    public void TheChordTurnsWhenTheWindowOfItsFirstActionOpens()
    {
        var song = new TestSong("chords", Of([(0, C), (2, G)], (1f, [48]), (2f, [43])));
        using var run = new SongRun(60, true, false, song);
        // NaN lies in no range, so the check below also fails if the chord never changes. Later
        // changes overwrite earlier ones, which leaves the time of the turn to G.
        var turnedAt = float.NaN;
        run.Manager.musicSheetReader.OnCurrentChodeDidChange += (sender, chord) =>
        {
            Assert.Same(run.Manager.musicSheetReader, sender);
            turnedAt = run.Clock.CurrentTime;
        };
        run.Start();
        run.RunUntilEnd();

        // Window 0.25 s wide: it opens at 1.875 s, seen on the first frame from then on.
        Assert.InRange(turnedAt, 1.875f, 1.875f + (1 / 60f) + 0.001f);
        // Each caught pick is worth 10, so both were caught, including the one whose chord had
        // only just turned.
        Assert.Equal(20, run.Scores.GetScoreForTrack(song));
        Assert.Equal([C, G], run.ChordBar.Shown.Select(c => c.ToMidiChord().MidiNumbers));
    }

    [Fact]
    public void AnEmptyPoolOnlyDelaysTheActionsAfterIt()
    {
        // 40 picks inside the horizon at once: more than the 30 pick objects.
        var picks = Enumerable.Range(0, 40).Select(i => (2f + (i * 0.04f), PickOnString1)).ToArray();
        var song = new TestSong("crowded", Of([(0, C)], picks));
        using var run = new SongRun(60, false, false, song);
        // A pick stays in use for many frames and its object is reused, so distinct action indexes
        // are counted instead of objects.
        var spawned = new HashSet<int>();
        run.Host.Stepped += _ =>
        {
            foreach (var pick in run.Manager.userActionSpawner.strokPool.InUse())
            {
                spawned.Add(pick.actionIndex);
            }
        };
        run.Start();
        run.RunUntilEnd();

        Assert.Equal(40, spawned.Count);
        // Nobody plays in this run, so each of the 40 picks must end as a miss; one lost to the
        // full pool would lower the count.
        Assert.Equal(40, Report(run).GetProperty("total_miss_stroke").GetInt32());
    }

    [Fact]
    public void ANoteItsChordLacksIsNeitherDrawnNorAutoPlayedAndTheRestIsCaught()
    {
        // The second pick and one note of the strum are 43, which chord C lacks. The pick, with
        // index 1, becomes the single miss, while the strum is still caught by its other notes.
        var song = new TestSong("stray", Of([(0, C)], (1f, [48]), (1.5f, [43]), (2f, [0, 43, 52, 55]), (2.5f, [64])));
        using var run = new SongRun(60, true, false, song);
        var drawn = new HashSet<int>();
        run.Host.Stepped += _ =>
        {
            foreach (var pick in run.Manager.userActionSpawner.strokPool.InUse())
            {
                drawn.Add(pick.actionIndex);
            }
        };
        run.Start();
        run.RunUntilEnd();

        Assert.DoesNotContain(1, drawn);
        var report = Report(run);
        Assert.Equal(1, report.GetProperty("total_miss_stroke").GetInt32());
        Assert.Equal(2, report.GetProperty("total_success_stroke").GetInt32());
        Assert.Equal(1, report.GetProperty("total_success_strum").GetInt32());
        Assert.Equal(0, report.GetProperty("total_fail_stroke").GetInt32());
    }

    [Fact]
    public void TheGameReportSumsTheRunUpInItsTwelveKeys()
    {
        var song = new TestSong("report", Of([(0, C)], (1f, [48]), (2f, [52])), Song.SongType.Vip);
        using var run = new SongRun(60, false, false, song);
        run.Settings.SetGameOrientation(UserSettings.GameOrientation.LeftHanded);
        run.Start();
        // A touch counts as a failure only against an action being judged, so the wrong string
        // waits until the first pick has its validator.
        run.RunUntil(() => run.Manager.userActionCatcher.currentActionValidator is not null, 10);
        run.Strings.HandleStringTouched(4);
        run.RunUntil(() => run.Clock.CurrentTime >= 1.0f, 10);
        // The earlier wrong touch did not close the pick, so string 1 still catches it for 10
        // points. The second pick is never touched and becomes the miss.
        run.Strings.HandleStringTouched(1);
        run.RunUntilEnd();

        var report = Report(run);
        // The comparison is of sequences, so the order of the keys is checked as well as their
        // names.
        Assert.Equal(
            ["duration", "is_tuto", "track_id", "track_type", "score", "total_success_stroke", "total_miss_stroke", "total_fail_stroke", "total_success_strum", "total_miss_strum", "track_action_count", "hand_player_mode"],
            report.EnumerateObject().Select(p => p.Name));
        Assert.Equal("report", report.GetProperty("track_id").GetString());
        Assert.Equal("vip", report.GetProperty("track_type").GetString());
        Assert.Equal("left", report.GetProperty("hand_player_mode").GetString());
        Assert.False(report.GetProperty("is_tuto").GetBoolean());
        Assert.Equal(10, report.GetProperty("score").GetInt32());
        Assert.Equal(1, report.GetProperty("total_fail_stroke").GetInt32());
        Assert.Equal(1, report.GetProperty("total_miss_stroke").GetInt32());
        Assert.Equal(2, report.GetProperty("track_action_count").GetInt32());
        Assert.InRange(report.GetProperty("duration").GetSingle(), 12f, 20f);
    }

    [Fact]
    public void TheRunTellsWhenItStartedAndWhenItsMusicPassedThirtySeconds()
    {
        // The second pick at 33 s and 34 s of music keep the run going beyond the thirty-second
        // mark.
        var song = new TestSong("long", Of([(0, C)], (1f, [48]), (33f, [48])), musicSeconds: 34);
        using var run = new SongRun(30, false, false, song);
        run.Start();
        run.RunUntilPlaying();
        Assert.Single(run.Events.Sent, e => e.Type == "game_start" && e.Value == "long");
        run.RunUntil(() => run.Clock.CurrentTime > 30, 40);
        // The event has not been sent at the moment the clock passes 30; by the end of the run it
        // has been sent exactly once.
        Assert.DoesNotContain(run.Events.Sent, e => e.Type == "game_above_30_sec");
        run.RunUntilEnd();
        Assert.Single(run.Events.Sent, e => e.Type == "game_above_30_sec");
    }

    [Fact]
    public void AnUpStrumOnTheLowStringsFlashesNothingRatherThanBreakingTheRun()
    {
        // Its first string is 2: the up-strum flashes start at string 3.
        var song = new TestSong("low-up", Of([(0, C)], (1f, [1, 48, 52]), (2f, [60])));
        using var run = new SongRun(60, true, false, song);
        run.Start();
        run.RunUntilEnd();

        // The score of 20 needs both the strum and the pick after it, so the run went on past the
        // strum.
        Assert.Equal(20, run.Scores.GetScoreForTrack(song));
    }

    [Fact]
    public void TheSongScreenPlaysInTheChordsStyleAndGivesThePlayersStyleBack()
    {
        using var run = new SongRun();
        // The screen is switched off first so that the player's style is already Arpeggios when it
        // is switched on again and has something to give back.
        run.Screen.Object.SetActive(false);
        run.Settings.SetGuitarStyle(UserSettings.GuitarStyle.Arpeggios);
        run.Screen.Object.SetActive(true);
        Assert.Equal(UserSettings.GuitarStyle.Chords, run.Settings.GetGuitarStyle());
        Assert.Contains(run.Manager, run.BackKey.Listeners);

        run.Screen.Object.SetActive(false);
        Assert.Equal(UserSettings.GuitarStyle.Arpeggios, run.Settings.GetGuitarStyle());
        Assert.DoesNotContain(run.Manager, run.BackKey.Listeners);
    }

    [Fact]
    public void TheGreenScreenFlagTakesEffectAtTheNextPrepareAndThePauseMenuShowsOnlyAllowedToggles()
    {
        using var run = new SongRun();
        run.Start();
        run.RunUntilPlaying();
        Assert.False(run.GreenScreen);
        // The click changes only the stored choice; the restart below prepares the song again and
        // applies it.
        run.Manager.OnGreenScreenClicked();
        Assert.False(run.GreenScreen);
        run.Manager.OnPauseClicked();
        run.Router.CancelAndRestartGame();
        run.RunUntilPlaying();
        Assert.True(run.GreenScreen);
        Assert.False(run.Screen.PauseMenu._greenScreenButton.ActiveSelf);
        Assert.False(run.Screen.PauseMenu._clickZoneButton.ActiveSelf);
    }

    private static readonly int[] PickOnString1 = [48];

    /// <summary>
    /// Single also checks that the run sent exactly one report, and throws otherwise.
    /// </summary>
    private static JsonElement Report(SongRun run) => JsonDocument.Parse(run.Events.Sent.Single(e => e.Type == "GameReport").Value).RootElement;
}
