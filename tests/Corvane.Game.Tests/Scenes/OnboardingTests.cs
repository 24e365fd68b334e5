using System.Numerics;
using Brolt.Guitar.Quality;
using Brolt.Kit.DynamicView;
using Corvane.Engine.Core;
using Corvane.Testing;
using GuitarApplication;

namespace Corvane.Game.Tests.Scenes;

[Collection(AppState.Collection)]
public class OnboardingTests
{
    /// <summary>The screens run at 60 frames a second; free mode runs at the rate of the quality in force.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData(QualityOption.Low)]
    [InlineData(QualityOption.Normal)]
    public void AFirstLaunchWalksTheOnboardingWithNextToFreeMode(QualityOption? chosen)
    {
        using var folder = new TempFolder("corvane-onboarding-test-");
        var dataDir = folder.Path;
        if (chosen is { } option)
        {
            EngineApp.Install(new EngineApp(dataDir, AppHarness.AssetsPath));
            new QualityStorageFile().WriteOverridenQualityOption(option);
        }

        // Drawn every frame: the slides' video swaps its frame image while the slide is on screen.
        using var app = new AppHarness(dataDir, onboarded: false);
        app.Host.DrawEveryFrame = true;
        Assert.True(app.Host.RunUntilReal(() => DynamicViewSceneManager.Instance?.ViewStack is [{ Name: "Onboarding" }], 30));
        app.Host.RunSeconds(1);
        Assert.Equal(60, EngineApp.Current.TargetFrameRate);

        var next = new Vector2(857, 543);
        for (var page = 0; page < 8 && DynamicViewSceneManager.Instance!.ViewStack.Count > 0; page++)
        {
            app.Host.Tap(next);
            app.Host.RunSeconds(1.5);
        }

        Assert.True(app.LaunchToFreeMode());
        var quality = ApplicationGraph.GetQualityManager()!.GetQualityOption();
        Assert.Equal(chosen ?? quality, quality);
        Assert.Equal(quality == QualityOption.Normal ? 60 : 50, EngineApp.Current.TargetFrameRate);
    }
}
