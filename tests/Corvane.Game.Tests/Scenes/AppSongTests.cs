/*
 * Plays songs through the whole app, from the launch to the end screen or the pause menu, and
 * checks score, clock and music together. The tests share one path: launch to free mode, open the
 * track list, tap a song by name, and wait for the game container. Some run with auto-play, while
 * the tutorial test makes its own strums through Swipe. PauseFirstSong must come first in the
 * pause tests, as it hands back the screen with its menu already open.
 */
using System.Numerics;
using Corvane.Engine.Core;
using Corvane.Engine.Input;
using Corvane.Game.Scenes;
using InGame;
using Tuto;

namespace Corvane.Game.Tests.Scenes;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need because they go
/// through the static ApplicationGraph.
/// </summary>
[Collection(AppState.Collection)]
public class AppSongTests
{
    [Fact]
    public void AutoPlayTakesTheFirstSongFromTheTrackListToThreeStars()
    {
        using var app = new AppHarness(settings: AppSettings.FromJson("""{ "debug": { "autoPlay": true } }"""));
        Assert.True(app.LaunchToFreeMode());

        Assert.True(app.Host.TapText("Songs"));
        Assert.True(app.Host.RunUntilReal(() => app.Root("TrackCollectionScreen")?.ActiveSelf == true, 5));
        app.Host.RunSeconds(0.5);
        var first = ApplicationGraphSongs()[0];
        Assert.True(app.Host.TapText(first.GetName()));
        var container = () => app.Root("GameModeContainer");
        Assert.True(app.Host.RunUntilReal(() => container()?.ActiveSelf == true, 10));
        // A lambda rather than a value, so the container is looked up afresh on every poll; the
        // search includes inactive objects, so it also finds a screen that is hidden.
        var end = () => container()?.GetComponentInChildren<GameModeScreen>(includeInactive: true)?.EndGameScreen;
        var readout = container()!.GetComponentInChildren<ComboLabelDisplayer>(includeInactive: true)!;
        var multipliers = new HashSet<string>();
        // Samples the read-out at every step of the host. The set keeps one copy of each text, so
        // the later check is about which multipliers were shown and not for how long.
        app.Host.Stepped += _ => multipliers.Add(readout.test.Text);
        Assert.True(app.Host.RunUntilReal(() => end()?.Object.ActiveSelf == true, 120));
        var scores = GuitarApplication.ApplicationGraph.GetScoreManager()!;
        // The last argument is a precision: the stars are compared to one decimal place.
        Assert.Equal(3, scores.GetNumberOfStarsForTrack(first), 1);

        // Every action caught: the read-out beside the combo banners climbed through the multipliers, as plain text.
        Assert.Equal(["1", "2", "3", "4", "5"], multipliers.Order());

        // At the default Normal quality the end screen shows the song blurred behind it.
        app.Host.Render().Dispose();
        // Read only after a frame has been rendered, since the blurred picture comes from drawing.
        Assert.NotNull(end()!.popupBackground!.ScreenTexture);
    }

    /// <summary>
    /// Without auto-play the first song is the tutorial: the actions scroll in, and the song waits at each of
    /// the first four for the player's strum however long nobody touches the strings; past them it plays on.
    /// </summary>
    [Fact]
    public void TheFirstSongHoldsAtItsFirstStrumsUntilThePlayerStrumsThenPlaysToItsEnd()
    {
        using var app = new AppHarness();
        Assert.True(app.LaunchToFreeMode());
        Assert.True(app.Host.TapText("Songs"));
        Assert.True(app.Host.RunUntilReal(() => app.Root("TrackCollectionScreen")?.ActiveSelf == true, 5));
        app.Host.RunSeconds(0.5);
        var first = ApplicationGraphSongs()[0];
        Assert.True(app.Host.TapText(first.GetName()));
        Assert.True(app.Host.RunUntilReal(() => app.Root("GameModeContainer")?.ActiveSelf == true, 10));
        var screen = app.Root("GameModeContainer")!.GetComponent<GameModeScreen>()!;
        var manager = screen.GameSceneManager;
        var clock = manager.gameProgression;
        var music = manager.services.AccompanimentPlayer();
        Assert.True(app.Host.RunUntilReal(clock.GetIsRunning, 30), "The song never started.");

        // Ten seconds without a touch: long enough for the song to reach its first action and stay
        // there, which the checks below rely on.
        app.Host.RunSeconds(10);
        var actions = first.GetParsedJson().UserActions;
        var held = new List<SpawnObject>();
        manager.userActionSpawner.Object.GetComponentsInChildren(held, includeInactive: false);
        // Besides checking that exactly one active object stands for action 0, Single returns it
        // for the checks on its hand.
        var pointed = Assert.Single(held, o => o.actionIndex == 0);
        Assert.True(pointed.tutoAnimator!.GetBool("Strum6TutoAnim"));
        Assert.True(pointed.tutoAnimator.Object.GetComponent<Corvane.Engine.Ui.Image>()!.Enabled, "The pointing hand is not shown.");
        Assert.False(clock.GetIsRunning());
        // The clock may overshoot the action by at most 0.05 seconds: for an action at 2.00 it has
        // to stand between 2.00 and 2.05.
        Assert.InRange(clock.CurrentTime, actions[0].time, actions[0].time + 0.05f);
        Assert.False(music.IsPlaying());
        for (var step = 0; step < 4; step++)
        {
            var action = (StrumUserAction)actions[step];
            // Both halves matter: a stopped clock alone could still be the hold at an earlier
            // action, so its time must also have passed this one. At step 0 the song is already
            // waiting and the condition holds at once.
            Assert.True(app.Host.RunUntil(() => !clock.GetIsRunning() && clock.CurrentTime > action.time, 10), $"No hold at action {step}.");
            Swipe(app, action.orientation);
            // The clock and the music are checked together, as a strum has to release both.
            Assert.True(app.Host.RunUntil(() => clock.GetIsRunning() && music.IsPlaying(), 1), $"The strum did not let the song go on at action {step}.");
        }

        // No more strums are made from here on, so reaching the end shows that the later actions
        // do not hold the song.
        Assert.True(app.Host.RunUntil(() => screen.EndGameScreen.Object.ActiveSelf, 120));
        var scores = GuitarApplication.ApplicationGraph.GetScoreManager()!;
        // The four strums played, before any combo; nothing for the rest.
        Assert.Equal(4 * scores.scoreIncrementation, scores.GetScoreForTrack(first));
        // Asked through a new TutoStorage, so the answer does not depend on an instance the song
        // screen holds.
        Assert.True(new TutoStorage().GetIsTutoCompletedForTrackId(first.GetId()));
    }

    /// <summary>
    /// Goes through the menu twice in one song: Resume has to close it and restart the clock, and
    /// the second opening leaves by Home.
    /// </summary>
    [Fact]
    public void ThePauseMenuResumesTheSongAndItsHomeButtonLeavesForFreeMode()
    {
        using var app = new AppHarness(settings: AppSettings.FromJson("""{ "debug": { "autoPlay": true } }"""));
        var screen = PauseFirstSong(app);
        var manager = screen.GameSceneManager;
        Assert.False(manager.gameProgression.GetIsRunning());
        Assert.True(app.Host.TapText("Resume"));
        Assert.True(app.Host.RunUntil(manager.gameProgression.GetIsRunning, 10), "Resume did not play on.");
        Assert.False(screen.PauseMenu.Object.ActiveSelf);

        Assert.True(app.Host.TapObject(manager.pauseButton.Object));
        Assert.True(app.Host.RunUntil(() => screen.PauseMenu.Object.ActiveSelf, 2));
        Assert.True(app.Host.TapText("Home"));
        // Waits for both halves of the change of screen. Comparing with "!= true" accepts a
        // container that is gone as well as one that is only inactive.
        Assert.True(app.Host.RunUntilReal(() => app.Root("FreeMode")?.ActiveSelf == true && app.Root("GameModeContainer")?.ActiveSelf != true, 10));
    }

    /// <summary>
    /// Needs the greenScreenButton setting besides auto-play. The state is read before and after
    /// the tap through the manager the pause menu itself holds, so a green screen that was on from
    /// the start would fail the test.
    /// </summary>
    [Fact]
    public void ThePauseMenusGreenScreenButtonTurnsTheGreenScreenOn()
    {
        using var app = new AppHarness(settings: AppSettings.FromJson("""{ "debug": { "autoPlay": true, "greenScreenButton": true } }"""));
        var screen = PauseFirstSong(app);
        var config = screen.PauseMenu._applicationConfigManager;
        Assert.False(config.IsGreenScreenDisplayed());

        Assert.True(app.Host.TapText("Green screen"));
        Assert.True(config.IsGreenScreenDisplayed());
    }

    /// <summary>
    /// A song left for the song list holds none of its music any more; the next song and a retry each load their
    /// own and play in time with the game clock.
    /// </summary>
    [Fact]
    public void LeavingASongLetsItsMusicGoAndTheNextSongAndARetryPlayInTime()
    {
        using var app = new AppHarness(settings: AppSettings.FromJson("""{ "debug": { "autoPlay": true } }"""));
        var screen = PauseFirstSong(app);
        var manager = screen.GameSceneManager;
        // The manager and the player are fetched once and used again for the second song and the
        // retry, so the checks follow the same two objects through all three plays.
        var music = manager.services.AccompanimentPlayer();
        Assert.True(music.GetTotalTime() > 0);

        Assert.True(app.Host.TapObject(screen.PauseMenu.trackListButton.Object));
        Assert.True(app.Host.RunUntilReal(() => app.Root("TrackCollectionScreen")?.ActiveSelf == true && app.Root("GameModeContainer")?.ActiveSelf != true, 10));
        // A total time of zero is how the player shows that it holds no music; the check above
        // made sure it was more than zero while the song was loaded.
        Assert.Equal(0, music.GetTotalTime());
        Assert.False(music.IsPlaying());

        app.Host.RunSeconds(0.5);
        Assert.True(app.Host.TapText(ApplicationGraphSongs()[1].GetName()));
        AssertPlaysInTime(app, manager, music);

        Assert.True(app.Host.TapObject(manager.pauseButton.Object));
        Assert.True(app.Host.RunUntil(() => screen.PauseMenu.Object.ActiveSelf, 2));
        Assert.True(app.Host.TapObject(screen.PauseMenu.retryButton.Object));
        Assert.True(app.Host.RunUntil(() => !manager.gameProgression.GetIsRunning(), 2), "The retry did not start over.");
        AssertPlaysInTime(app, manager, music);
    }

    /// <summary>
    /// Waits until the clock runs and is past one second, lets one more second go by, then compares
    /// the two times. They may differ by 0.03 seconds either way: with the clock at 2.00, music at
    /// 2.02 passes and music at 2.04 is too far ahead.
    /// </summary>
    private static void AssertPlaysInTime(AppHarness app, GameSceneManager manager, Brolt.Audio.Player music)
    {
        var clock = manager.gameProgression;
        Assert.True(app.Host.RunUntilReal(() => clock.GetIsRunning() && clock.CurrentTime > 1, 30), "The song never started.");
        app.Host.RunSeconds(1);
        Assert.True(music.IsPlaying());
        Assert.True(music.GetTotalTime() > 0);
        Assert.InRange(music.GetCurrentTime() - clock.CurrentTime, -0.03, 0.03);
    }

    /// <summary>Opens the first song from free mode, lets it play a second, and pauses it.</summary>
    private static GameModeScreen PauseFirstSong(AppHarness app)
    {
        Assert.True(app.LaunchToFreeMode());
        Assert.True(app.Host.TapText("Songs"));
        Assert.True(app.Host.RunUntilReal(() => app.Root("TrackCollectionScreen")?.ActiveSelf == true, 5));
        app.Host.RunSeconds(0.5);
        Assert.True(app.Host.TapText(ApplicationGraphSongs()[0].GetName()));
        Assert.True(app.Host.RunUntilReal(() => app.Root("GameModeContainer")?.ActiveSelf == true, 10));
        var screen = app.Root("GameModeContainer")!.GetComponent<GameModeScreen>()!;
        var manager = screen.GameSceneManager;
        // The container becomes active before the song starts, so the clock is waited for
        // separately; otherwise the pause could come before there is anything to pause.
        Assert.True(app.Host.RunUntilReal(manager.gameProgression.GetIsRunning, 30), "The song never started.");
        app.Host.RunSeconds(1);

        Assert.True(app.Host.TapObject(manager.pauseButton.Object));
        Assert.True(app.Host.RunUntil(() => screen.PauseMenu.Object.ActiveSelf, 2));
        return screen;
    }

    /// <summary>
    /// Callable only once the app has built its song repository, which is why the tests ask after
    /// the launch. The order is the repository's, and index 0 is the song these tests call the
    /// first.
    /// </summary>
    private static IReadOnlyList<Song.ISong> ApplicationGraphSongs() => GuitarApplication.ApplicationGraph.GetSongRepository()!.GetSongs();

    /// <summary>A quick mouse drag across all six strings in the arrow's direction, clear of the song's objects.</summary>
    private static void Swipe(AppHarness app, StrumUserAction.Orientation orientation)
    {
        // Positions are given for a screen 1080 high and scaled to the real one: at a height of
        // 720 the scale is two thirds, so x 900 becomes 600. The 60 added at both ends starts and
        // finishes the drag beyond the outer strings, so that it crosses all six.
        var scale = app.Host.World.Screen.Height / 1080f;
        var top = new Vector2(900 * scale, (GuitarStyleScreen.StringY(0) - 60) * scale);
        var bottom = new Vector2(900 * scale, (GuitarStyleScreen.StringY(5) + 60) * scale);
        // Down runs from string 0 to string 5; any other orientation takes the opposite way.
        var (from, to) = orientation == StrumUserAction.Orientation.Down ? (top, bottom) : (bottom, top);
        app.Host.Drag(from, to, frames: 3, pointerId: InputState.MouseId);
    }
}
