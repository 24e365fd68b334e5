/*
 * Opens the built-in screens one after another in a single world for each screen size and
 * language, walks through all their slides and expects no logged error at the end. The sizes cover
 * landscape and portrait.
 */
using Brolt.Kit.DynamicView;
using static Brolt.Kit.DynamicView.DynamicViewSceneManager;

namespace Corvane.Kits.Tests.Screens;

[Collection(AppState.Collection)]
public sealed class BuiltInScreensTests
{
    public static TheoryData<int, int, string> Devices => new()
    {
        { 1920, 1080, "en" },
        { 1600, 1200, "fr" },
        { 2160, 1080, "en" },
        { 1080, 1920, "fr" },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void Every_built_in_screen_builds_without_an_error(int width, int height, string language)
    {
        using var world = new ScreensWorld(width, height, language);
        // When this variable names a folder, every slide is also saved there as a picture; when it
        // is unset, nothing is saved.
        var shots = Environment.GetEnvironmentVariable("CORVANE_SCREENSHOTS");
        foreach (var (type, name) in new[] { (DynamicViewType.Onboarding, (string?)null), (DynamicViewType.AppGallery, null), (DynamicViewType.Custom, "MyApps"), (DynamicViewType.Custom, "MyAppsRegistered"), (DynamicViewType.Custom, "login"), (DynamicViewType.Custom, "register") })
        {
            var screen = world.Open(type, name);
            // Gives the screen time to build and settle before its slides are counted.
            world.Host.RunSeconds(2.5);
            var pager = screen.ViewManager!.scrollView;
            Assert.True(pager.SlideCount > 0, $"{name ?? type.ToString()} built no slide");
            for (var slide = 0; slide < pager.SlideCount; slide++)
            {
                if (shots is not null)
                {
                    world.Host.Screenshot(Path.Combine(shots, $"{width}x{height}_{language}_{name ?? type.ToString()}_{slide}.png"));
                }

                // The last slide has no next one to scroll to.
                if (slide + 1 < pager.SlideCount)
                {
                    pager.ScrollToNextSlide();
                    world.Host.RunSeconds(2.5);
                }
            }

            // Unloading and two frames clear the screen away, so the next one does not open on top
            // of it.
            world.Manager.UnloadAllScenes();
            world.Host.RunFrames(2);
        }

        Assert.Empty(world.Errors);
    }
}
