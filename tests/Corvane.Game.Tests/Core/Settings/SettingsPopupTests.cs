/*
 * Follows a quality change made in the settings popup through to the blur behind it, in the real
 * main scene. The app starts with Low already stored, so there is no blur until Normal is picked;
 * from then on the same object is switched on and off. The calls are one sequence, each step
 * relying on the state left by the last.
 */
using Brolt.Guitar.Quality;
using Corvane.Engine.Core;
using Corvane.Testing;
using GuitarApplication;

namespace Corvane.Game.Tests.Core.Settings;

[Collection(AppState.Collection)]
public sealed class SettingsPopupTests
{
    [Fact]
    public void AtLowNoBlurIsMadeAndSwitchingQualityInThePopupTurnsTheBlurOnAndOffAroundTheChange()
    {
        using var folder = new TempFolder("corvane-settings-test-");
        var dataDir = folder.Path;
        // Installed before the write so that the option lands in this folder. The harness then
        // starts on the same folder and finds Low as an earlier choice.
        EngineApp.Install(new EngineApp(dataDir, AppHarness.AssetsPath));
        new QualityStorageFile().WriteOverridenQualityOption(QualityOption.Low);
        using var app = new AppHarness(dataDir);
        Assert.True(app.LaunchToFreeMode());
        var router = (ApplicationRouterBehaviour)GuitarSceneGraph.GetGuitarSceneRouter()!;
        var settings = router._settingsScreen!;

        router.RouteToSettingsFromFreeMode();
        Assert.True(router._blackFilter!.ActiveSelf);
        Assert.Null(router.GetBlurObject());
        Assert.Null(app.Host.World.ActiveScene.FindRoot("Blur"));

        settings.OnNormalQualityOptionButtonClicked();
        var blur = router.GetBlurObject();
        Assert.NotNull(blur);
        Assert.Same(blur.Object, app.Host.World.ActiveScene.FindRoot("Blur"));
        Assert.True(blur.Object.ActiveSelf);
        Assert.Equal(QualityOption.Normal, ApplicationGraph.GetQualityManager()!.GetQualityOption());

        settings.OnLowQualityOptionButtonClicked();
        // Going back to Low keeps the blur object and only deactivates it.
        Assert.False(blur.Object.ActiveSelf);
        Assert.Equal(QualityOption.Low, ApplicationGraph.GetQualityManager()!.GetQualityOption());
        Assert.Equal(50, EngineApp.Current.TargetFrameRate);

        router.RouteFreeModeFromSettings();
        Assert.False(router._blackFilter.ActiveSelf);
        Assert.False(blur.Object.ActiveSelf);
    }
}
