using GuitarApplication;

namespace Corvane.Game.Tests.Scenes;

[Collection(AppState.Collection)]
public class LaunchTests
{
    [Fact]
    public void TheGameStartsOnTheLaunchScreenAndReachesTheMainScene()
    {
        using var app = new AppHarness();
        Assert.Equal("StartScene", app.Host.World.ActiveScene.Name);
        Assert.True(ApplicationGraph.Initialized());

        Assert.True(app.Host.RunUntil(() => app.Host.World.ActiveScene.Name == ApplicationLauncher.MainSceneName, 5));
        Assert.NotNull(app.Host.World.FindObject("ApplicationGraph"));
    }
}
