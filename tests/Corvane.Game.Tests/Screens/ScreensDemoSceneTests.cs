/*
 * Builds the screens demo scene in a headless host, without the full app, and taps each of its
 * buttons in turn. Each tap must put exactly one view on the shared stack, which is emptied again
 * before the next button.
 */
using Brolt.Kit.DynamicView;
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes;

namespace Corvane.Game.Tests.Screens;

[Collection(AppState.Collection)]
public sealed class ScreensDemoSceneTests
{
    [Fact]
    public void Each_demo_button_opens_its_screen_and_the_example_draws_into_its_custom_view()
    {
        var data = Directory.CreateTempSubdirectory("corvane-demo-").FullName;
        // Installed before the scene is built, with a temporary data folder and the game's real
        // assets.
        EngineApp.Install(new EngineApp(data, AppHarness.AssetsPath));
        using var host = new HeadlessHost(1280, 720);
        host.World.RegisterScene(ScreensDemoScene.Name, ScreensDemoScene.Build);
        var scene = host.World.LoadScene(ScreensDemoScene.Name);
        host.RunFrames(2);
        var canvas = scene.FindRoot("DemoCanvas")!;
        // Caption and view name are listed separately because they differ, as with "Sign in",
        // which opens "login".
        foreach (var (caption, screen) in new[] { ("Onboarding", "Onboarding"), ("App gallery", "AppGallery"), ("My apps", "MyApps"), ("Sign in", "login") })
        {
            Assert.True(host.TapObject(canvas.Find(caption)!));
            Assert.True(host.RunUntil(() => DynamicViewSceneManager.Instance!.ViewStack.Count == 1, 5));
            Assert.Equal(screen, DynamicViewSceneManager.Instance!.ViewStack[0].Name);
            host.RunFrames(3);
            if (screen == "MyApps")
            {
                var custom = DynamicViewSceneManager.Instance.ViewStack[0].Object.GetComponentInChildren<CustomView>()!;
                Assert.Equal("A", custom.Object.Find("A")!.GetComponentInChildren<Label>()!.Text);
            }

            // Without this the next screen would join the old one, and the wait for a stack of
            // exactly one would fail.
            DynamicViewSceneManager.Instance.UnloadAllScenes();
            host.RunFrames(2);
        }

        Directory.Delete(data, recursive: true);
    }
}
