using GuitarApplication;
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
        app.Host.RunFrames(10);

        var screen = app.Host.World.ActiveScene.FindRoot("TrackCollectionScreen")!.GetComponent<TrackCollectionScreen>()!;
        Assert.True(screen.Object.ActiveInHierarchy);
        Assert.NotNull(app.Host.FindLabel("First Strums"));
        Assert.NotNull(app.Host.FindLabel("Oh! Susanna"));
        var shots = Environment.GetEnvironmentVariable("CORVANE_SHOTS");
        if (shots is not null)
        {
            app.Host.Screenshot(Path.Combine(shots, "tracklist.png"));
        }

        Assert.True(app.Host.TapText("‹"));
        app.Host.RunFrames(2);
        Assert.False(screen.Object.ActiveSelf);
        Assert.Equal(8, ApplicationGraph.GetSongRepository()!.GetSongs().Count);
    }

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
