using Corvane.Engine.Core;
using Corvane.Game.Scenes;
using GuitarApplication;

namespace Corvane.Game.Tests.Core.Rating;

[Collection(AppState.Collection)]
public sealed class RatingPopupTests
{
    [Fact]
    public void The_prompt_asks_with_the_app_name_counts_its_showing_and_a_no_closes_it()
    {
        using var app = new AppHarness();
        Assert.True(app.Host.RunUntil(() => app.Host.World.ActiveScene.Name == ApplicationLauncher.MainSceneName, 5));
        var popup = RatingPopupScreen.Build(app.Host.World.ActiveScene.CreateObject("Popups"));
        var closed = 0;

        popup.Show(() => closed++);
        app.Host.RunFrames(2);

        Assert.Equal("Enjoying " + EngineApp.Current.ProductName + "?", popup._title.Text);
        Assert.Equal(1, GuitarApplication.Statistics.Instance.GetNumRatingRequestDisplayForCurrentAppVersion());
        Assert.True(app.Host.TapText("No thanks"));
        app.Host.RunFrames(1);
        Assert.False(popup.Object.ActiveSelf);
        Assert.Equal((1, 0), (closed, GuitarApplication.Statistics.Instance.GetNumRatingRequestAcceptedForCurrentAppVersion()));
    }
}
