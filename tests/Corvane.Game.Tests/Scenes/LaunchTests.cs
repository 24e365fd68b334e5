using GuitarApplication;

namespace Corvane.Game.Tests.Scenes;

[Collection(AppState.Collection)]
public class LaunchTests
{
    [Fact]
    public void TheGameStartsOnTheLaunchScreenAndReachesFreeMode()
    {
        using var app = new AppHarness();
        Assert.Equal("StartScene", app.Host.World.ActiveScene.Name);
        Assert.True(ApplicationGraph.Initialized());

        Assert.True(app.LaunchToFreeMode());
        Assert.False(app.Root("LaunchScreen")!.ActiveSelf);
        Assert.NotNull(GuitarSceneGraph.GetMusicGamingAudioEngine());
        var shots = Environment.GetEnvironmentVariable("CORVANE_SHOTS");
        if (shots is not null)
        {
            app.Host.RunSeconds(0.5);
            app.Host.Screenshot(Path.Combine(shots, "freemode.png"));
        }
    }
}
