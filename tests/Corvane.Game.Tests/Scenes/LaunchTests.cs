/*
 * Checks what a launch leaves behind on its way from the launch screen to free mode: the launch
 * picture released, the playing hand set and the launch counted. Both tests look at the state
 * before and after LaunchToFreeMode, the step that brings the change.
 */
using Corvane.Engine.Assets;
using Corvane.Engine.Core;
using Corvane.Testing;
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
        // Held on to before the launch, because the screen drops its own reference and the handle
        // could not be checked afterwards.
        var picture = Resources.LoadSprite("LAUNCHSCREEN")!;

        Assert.True(app.LaunchToFreeMode());
        Assert.False(app.Root("LaunchScreen")!.ActiveSelf);

        // Hidden for good, the launch image holds no full screen of pixels.
        Assert.Null(app.Root("LaunchScreen")!.GetComponentInChildren<LaunchScreen>(includeInactive: true)!.image!.Sprite);
        Assert.Equal(IntPtr.Zero, picture.Image.Handle);
        Assert.NotNull(GuitarSceneGraph.GetMusicGamingAudioEngine());
    }

    [Fact]
    public void EveryLaunchIsRightHandedAgainAndCountsOnceItReachesFreeMode()
    {
        using var folder = new TempFolder("corvane-launch-test-");
        var dataDir = folder.Path;
        EngineApp.Install(new EngineApp(dataDir, AppHarness.AssetsPath));
        // Stores the left hand ahead of the launch. UserSettings is given no folder, so the engine
        // app for this folder has to be installed first.
        new UserSettings().SetGameOrientation(UserSettings.GameOrientation.LeftHanded);

        using var app = new AppHarness(dataDir);
        Assert.Equal(0, Statistics.Instance.GetNumberAppLaunches());
        Assert.True(app.LaunchToFreeMode());

        Assert.Equal(UserSettings.GameOrientation.RightHanded, ApplicationGraph.GetUserSettings().GetGameOrientation());
        Assert.Equal(1, Statistics.Instance.GetNumberAppLaunches());
        // A new instance shows that the right hand was also stored, and not merely set on the
        // graph's object.
        Assert.Equal(UserSettings.GameOrientation.RightHanded, new UserSettings().GetGameOrientation());
    }
}
