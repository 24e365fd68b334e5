/*
 * Runs the whole game headless and walks through the song list as a player would, from free mode
 * to a song and back. Each test makes its own AppHarness, launches to free mode, taps SongsButton
 * and runs some frames before it looks at the result. Outcomes are read from the active scene and
 * from the services that ApplicationGraph exposes statically. The last test also plays a song to
 * its end.
 */
using GuitarApplication;
using InGame;
using TrackCollection;

namespace Corvane.Game.Tests.Songs;

[Collection(AppState.Collection)]
public sealed class TrackListLaunchTests
{
    [Fact]
    public void The_songs_button_opens_the_catalogue_and_the_back_button_returns_to_free_mode()
    {
        using var app = new AppHarness();
        Assert.True(app.LaunchToFreeMode());

        Assert.True(app.Host.TapObject(Find(app, "SongsButton")));
        // A tap only starts the change of screen, so frames have to run before the list can be
        // checked.
        app.Host.RunFrames(10);

        var screen = app.Host.World.ActiveScene.FindRoot("TrackCollectionScreen")!.GetComponent<TrackCollectionScreen>()!;
        Assert.True(screen.Object.ActiveInHierarchy);
        Assert.NotNull(app.Host.FindLabel("First Strums"));
        Assert.NotNull(app.Host.FindLabel("Oh! Susanna"));
        Assert.True(app.Host.TapText("‹"));
        app.Host.RunFrames(2);
        Assert.False(screen.Object.ActiveSelf);

        // The back key leaves the list as its button does.
        Assert.True(app.Host.TapObject(Find(app, "SongsButton")));
        app.Host.RunFrames(10);
        Assert.True(screen.Object.ActiveSelf);
        app.Host.World.Input.KeyDown(Corvane.Engine.Input.Key.Escape);
        app.Host.RunSeconds(0.5);
        Assert.False(screen.Object.ActiveSelf);
        Assert.True(app.Root("FreeMode")!.ActiveSelf);
        // The launch loads the real catalogue, so this number has to follow when songs are added
        // or removed there.
        Assert.Equal(8, ApplicationGraph.GetSongRepository()!.GetSongs().Count);
    }

    [Fact]
    public void Tapping_the_tutorial_song_remembers_it_as_played_and_opens_the_song_screen()
    {
        using var app = new AppHarness();
        Assert.True(app.LaunchToFreeMode());
        Assert.True(app.Host.TapObject(Find(app, "SongsButton")));
        app.Host.RunFrames(10);

        Assert.True(app.Host.TapText("First Strums"));
        app.Host.RunFrames(10);

        // The song screen is found by its component and not by an object name. Single also fails
        // if a second one was left in the scene.
        var songScreen = app.Host.World.ActiveScene.Roots.Single(r => r.GetComponent<GameModeScreen>() is not null);
        Assert.True(songScreen.GetComponent<GameModeScreen>()!.InGameScreen.ActiveInHierarchy);
        Assert.False(app.Host.World.ActiveScene.FindRoot("TrackCollectionScreen")!.ActiveSelf);
        // The id is read back through the storage, so this shows that the tap really saved it.
        Assert.Contains("first_strums", ApplicationGraph.GetSongIdsPlayedStorage()!.ReadSongsIdsPlayed());
    }

    [Fact]
    public void A_song_played_to_its_end_shows_its_stars_and_best_score_back_on_the_list()
    {
        // With autoPlay on, the song is played without any input. The settings go in with the
        // harness because they must be there before the launch.
        using var app = new AppHarness(settings: Corvane.Engine.Core.AppSettings.FromJson("""{"debug":{"autoPlay":true}}"""));
        Assert.True(app.LaunchToFreeMode());
        Assert.True(app.Host.TapObject(Find(app, "SongsButton")));
        app.Host.RunFrames(10);
        Assert.True(app.Host.TapText("First Strums"));

        var scores = ApplicationGraph.GetScoreManager()!;
        // The first song of the catalogue is the tutorial, the same one that was tapped by its
        // title above.
        var tutorial = ApplicationGraph.GetSongRepository()!.GetSongs()[0];
        var run = app.Host.World.ActiveScene.Roots.Single(r => r.GetComponent<GameModeScreen>() is not null).GetComponent<GameModeScreen>()!.GameSceneManager;

        // The music decodes on its own thread, in wall-clock time; then the song plays on the stepped clock.
        Assert.True(app.Host.RunUntilReal(() => !run.notesPlayer.IsLoading && run.gameProgression.CurrentTime > 0, 20));
        // The score is 0 until a result is saved, so the first value above 0 tells that the run
        // has been recorded.
        Assert.True(app.Host.RunUntil(() => scores.GetScoreForTrack(tutorial) > 0, 120));
        Assert.Equal(3f, scores.GetNumberOfStarsForTrack(tutorial));

        Assert.True(app.Host.TapText("Songs"));
        app.Host.RunFrames(10);
        var cells = new List<TrackCollectionCell>();
        // Inactive cells are left out, as a cell kept for reuse may still carry an old title and
        // make Single fail.
        app.Host.World.ActiveScene.FindRoot("TrackCollectionScreen")!.GetComponentsInChildren(cells, includeInactive: false);
        var row = cells.Single(c => c.trackTitleText.Text == "First Strums");
        // Three stars fill the third image to 1, and the score must be written as plain digits
        // whatever the machine's culture.
        Assert.Equal((scores.GetScoreForTrack(tutorial).ToString(System.Globalization.CultureInfo.InvariantCulture), 1f), (row.trackScoreText.Text, row.thirdStarImage.FillAmount));
    }

    /// <summary>
    /// Searches the active objects under the world's roots, so a button on a hidden screen is not
    /// found. Throws unless exactly one button has the name.
    /// </summary>
    private static Corvane.Engine.Scenes.SceneObject Find(AppHarness app, string name)
    {
        var buttons = new List<Corvane.Engine.Ui.Button>();
        foreach (var root in app.Host.World.Roots)
        {
            root.GetComponentsInChildren(buttons, includeInactive: false);
        }

        return buttons.Single(b => b.Object.Name == name).Object;
    }
}
