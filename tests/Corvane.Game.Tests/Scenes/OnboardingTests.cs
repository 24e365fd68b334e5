using System.Numerics;
using Brolt.Kit.DynamicView;

namespace Corvane.Game.Tests.Scenes;

[Collection(AppState.Collection)]
public class OnboardingTests
{
    [Fact]
    public void AFirstLaunchWalksTheOnboardingWithNextToFreeMode()
    {
        // Drawn every frame: the slides' video swaps its frame image while the slide is on screen.
        using var app = new AppHarness(onboarded: false);
        app.Host.DrawEveryFrame = true;
        Assert.True(app.Host.RunUntilReal(() => DynamicViewSceneManager.Instance?.ViewStack is [{ Name: "Onboarding" }], 30));
        app.Host.RunSeconds(1);

        var next = new Vector2(857, 543);
        for (var page = 0; page < 8 && DynamicViewSceneManager.Instance!.ViewStack.Count > 0; page++)
        {
            app.Host.Tap(next);
            app.Host.RunSeconds(1.5);
        }

        Assert.True(app.LaunchToFreeMode());
    }
}
