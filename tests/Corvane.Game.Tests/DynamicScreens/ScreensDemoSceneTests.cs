/*
 * Drives the demo scene in a headless host by tapping buttons of its DemoCanvas, then reads the
 * outcome from the ViewStack of DynamicViewSceneManager.Instance. Each test first installs an
 * EngineApp over its own temporary folder, then creates the host, loads the scene and runs a few
 * frames or waits for a condition before it taps. The installed app and the manager instance are
 * static state shared by the whole process, so the class belongs to the AppState collection, whose
 * tests xUnit does not run in parallel with each other.
 */
using Brolt.Kit.DynamicView;
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes;
using Corvane.Game.Tests.Robustness;
using Corvane.Testing;

namespace Corvane.Game.Tests.DynamicScreens;

[Collection(AppState.Collection)]
public sealed class ScreensDemoSceneTests
{
    [Fact]
    public void Each_demo_button_opens_its_screen_and_the_example_draws_into_its_custom_view()
    {
        using var folder = new TempFolder("corvane-demo-");
        var data = folder.Path;
        EngineApp.Install(new EngineApp(data, AppHarness.AssetsPath));
        using var host = new HeadlessHost(1280, 720);
        host.World.RegisterScene(ScreensDemoScene.Name, ScreensDemoScene.Build);
        var scene = host.World.LoadScene(ScreensDemoScene.Name);
        host.RunFrames(2);
        var canvas = scene.FindRoot("DemoCanvas")!;
        // The first text is the name of the button object, the second the name the opened view
        // must carry. They can differ: "Sign in" opens "login".
        foreach (var (caption, screen) in new[] { ("Onboarding", "Onboarding"), ("App gallery", "AppGallery"), ("My apps", "MyApps"), ("Sign in", "login") })
        {
            Assert.True(host.TapObject(canvas.Find(caption)!));
            Assert.True(host.RunUntil(() => DynamicViewSceneManager.Instance!.ViewStack.Count == 1, 5));
            Assert.Equal(screen, DynamicViewSceneManager.Instance!.ViewStack[0].Name);
            host.RunFrames(3);
            // This screen alone is also checked for content: its custom view must hold a child "A"
            // whose label reads "A".
            if (screen == "MyApps")
            {
                var custom = DynamicViewSceneManager.Instance.ViewStack[0].Object.GetComponentInChildren<CustomView>()!;
                Assert.Equal("A", custom.Object.Find("A")!.GetComponentInChildren<Label>()!.Text);
            }

            // Empties the stack before the next caption, so that a count of 1 in the next round
            // can only come from the newly opened screen.
            DynamicViewSceneManager.Instance.UnloadAllScenes();
            host.RunFrames(2);
        }

    }

    [Fact]
    public void Once_seen_the_demo_onboarding_only_reports_itself_finished_and_the_trials_flip_their_answers()
    {
        using var folder = new TempFolder("corvane-demo-");
        var data = folder.Path;
        EngineApp.Install(new EngineApp(data, AppHarness.AssetsPath));
        // Must be set before the button is tapped: with the key at 1 the tap opens no view and
        // only raises OnOnboardingFinished.
        EngineApp.Current.Preferences.SetInt(DynamicViewConstants.OnboardingShownKey, 1);
        using (var host = new HeadlessHost(1280, 720))
        {
            host.World.RegisterScene(ScreensDemoScene.Name, ScreensDemoScene.Build);
            var scene = host.World.LoadScene(ScreensDemoScene.Name);
            host.RunFrames(2);
            // A counter rather than a flag, so that an event raised twice fails the test too.
            var finished = 0;
            DynamicViewSceneManager.Instance!.OnOnboardingFinished += () => finished++;
            Assert.True(host.TapObject(scene.FindRoot("DemoCanvas")!.Find("Onboarding")!));
            host.RunFrames(3);
            Assert.Empty(DynamicViewSceneManager.Instance.ViewStack);
            Assert.Equal(1, finished);

            var example = scene.FindRoot("ExampleStartScript")!.GetComponent<ExampleStartScript>()!;
            example.StartRoutine(example.LoginTrial());
            example.StartRoutine(example.RegisterTrial());
            // Stops 0.1 seconds short of the trial's end, where both answers must still be false.
            // The next 0.2 seconds carry the clock 0.1 past it, so the flip is pinned to that
            // narrow window.
            host.RunSeconds(ExampleStartScript.TrialSeconds - 0.1);
            Assert.False(example.shouldLoginSucceed || example.shouldRegisterSucceed);
            host.RunSeconds(0.2);
            Assert.True(example.shouldLoginSucceed && example.shouldRegisterSucceed);
        }

    }

    /// <summary>After the provider is attached the screen waits for the host's answer; unanswered, its spinner never ended.</summary>
    [Fact]
    public async Task A_social_sign_in_from_the_demo_ends_the_flow_instead_of_spinning()
    {
        await using var services = await LoopbackServices.StartAsync(AppHarness.AssetsPath);
        using var folder = new TempFolder("corvane-demo-");
        var data = folder.Path;
        // The settings come from the desktop project's source folder, reached from the assets
        // folder, and are then adapted to the loopback services.
        var settingsFile = Path.Combine(AppHarness.AssetsPath, "..", "src", "Corvane.Desktop", "appsettings.json");
        EngineApp.Install(new EngineApp(data, AppHarness.AssetsPath) { Settings = services.GameSettings(settingsFile) });
        using (var host = new HeadlessHost(1280, 720))
        {
            CorvaneGame.Start(host.World, ScreensDemoScene.Name);
            var scene = host.World.ActiveScene;
            var example = scene.FindRoot("ExampleStartScript")!.GetComponent<ExampleStartScript>()!;
            // The token comes from the loopback services, so the test waits for it before it opens
            // the sign-in screen.
            Assert.True(host.RunUntilReal(() => example.accountModule?.GetAccessToken() is not null, 20));

            Assert.True(host.TapObject(scene.FindRoot("DemoCanvas")!.Find("Sign in")!));
            // The list pattern asks for exactly one view on the stack, and for that view to be the
            // login screen.
            Assert.True(host.RunUntil(() => DynamicViewSceneManager.Instance!.ViewStack is [{ Name: "login" }], 5));
            host.RunFrames(3);
            var buttons = new List<ButtonView>();
            DynamicViewSceneManager.Instance!.ViewStack[0].Object.GetComponentsInChildren(buttons, includeInactive: false);
            // Inactive buttons were left out of the list, so First picks one that is showing and
            // can be tapped.
            Assert.True(host.TapObject(buttons.First(b => b.action == ButtonView.ActionType.fbSignIn).Object));
            host.RunFrames(3);
            Assert.True(host.World.Alerts.Press("Continue"));

            Assert.True(host.RunUntilReal(() => DynamicViewSceneManager.Instance.ViewStack.Count == 0, 10), "the sign-in screen stayed on its spinner");
        }

    }
}
