/*
 * Drives whole screens as a player would, by taps and drags on a headless host, and checks the
 * events, notices and stack that result. Each test packs its own descriptions into the built-in
 * package through World, opens a screen with ScreensWorld.Open and steps time after each gesture.
 * Event order is part of what is asserted, so tests clear world.Events before the part they
 * measure. The later tests cover screens that cannot be built and buttons that open links.
 */
using System.Numerics;
using Brolt.Kit.DynamicView;
using Corvane.Engine.Core;
using static Brolt.Kit.DynamicView.DynamicViewSceneManager;

namespace Corvane.Kits.Tests.Screens;

[Collection(AppState.Collection)]
public sealed class ScreenFlowTests
{
    /// <summary>
    /// The screens travel as the config's default package, so they are installed without a server.
    /// </summary>
    private static ScreensWorld World(params (string Key, string Json)[] screens) =>
        new(config: TestPackages.Config(TestPackages.Single(screens)));

    /// <summary>
    /// Taps the first button found on the current slide, which must have one, then runs a second so
    /// that the slide change or closing it starts can finish.
    /// </summary>
    private static void Press(ScreensWorld world, DynamicViewController screen)
    {
        var pager = screen.ViewManager!.scrollView;
        var button = pager.slides[pager.CurrentSlideIdx].GetComponentInChildren<ButtonView>()!;
        Assert.True(world.Host.TapObject(button.Object));
        world.Host.RunSeconds(1);
    }

    [Fact]
    public void The_onboarding_goes_through_its_slides_by_button_and_closes_once_for_good()
    {
        using var world = World(("onboarding", TestPackages.Buttons(4)));
        var finished = 0;
        world.Manager.OnOnboardingFinished += () => finished++;
        var screen = world.Open(DynamicViewType.Onboarding);
        // Four slides take four presses: three move on and the fourth, on the last slide, closes
        // the screen.
        for (var i = 0; i < 4; i++)
        {
            Press(world, screen);
        }

        var types = world.Events.Select(e => e.Type).ToList();
        Assert.Equal(
            ["000_intro_carousel_display", "010_intro_carousel_display_slide", "button_pressed", "020_intro_carousel_display_slide", "button_pressed", "030_intro_carousel_display_slide", "button_pressed", "040_intro_carousel_display_slide",
             "button_pressed", "042_slide_app_launch_dismiss", "view_dismiss", "041_last_carousel_slide_close_to_main_interface"],
            types);
        // Index 2 is the third press, made on the third slide. Positions count from zero, hence 2
        // to 3, and button_content is itself JSON held in a string, which explains the escaped
        // quotes.
        var third = world.Events.Where(e => e.Type == "button_pressed").ElementAt(2).Value;
        Assert.Equal("""{"source":"app_launch","current":"Onboarding","button_kind":"next","button_content":"{\"step_position\":\"2\",\"next_position\":\"3\"}"}""", third);
        Assert.Equal("""{"reason":"CLOSE_BUTTON","value":""}""", world.Events.Single(e => e.Type == "042_slide_app_launch_dismiss").Value);
        Assert.Equal(string.Empty, world.Events.Last().Value);
        Assert.Empty(world.Manager.ViewStack);
        Assert.Equal(1, finished);
        Assert.False(world.Manager.ShouldDisplayOnboarding());

        world.Events.Clear();
        // Once finished, the onboarding is no longer due. Asking for it again opens nothing and
        // sends no event, yet the finished notice is still raised, so a caller waiting for it can
        // go on.
        world.Manager.DisplayOnboarding();
        world.Host.RunFrames(3);
        Assert.Equal(2, finished);
        Assert.Empty(world.Manager.ViewStack);
        Assert.Empty(world.Events);
    }

    [Fact]
    public void The_onboarding_follows_a_drag_past_its_threshold_and_settles_back_short_of_it()
    {
        using var world = World(("onboarding", TestPackages.Buttons(3)));
        var screen = world.Open(DynamicViewType.Onboarding);
        var pager = screen.ViewManager!.scrollView;
        var width = world.World.Screen.Width;
        // This height is clear of the buttons, which take the band from 0.8 to 0.95, so the
        // gesture lands on the slide itself.
        var y = world.World.Screen.Height * 0.4f;

        // A move of 4% of the width, about 51 of 1280 pixels, is too short to turn the slide.
        world.Host.Drag(new Vector2(width * 0.5f, y), new Vector2(width * 0.46f, y));
        world.Host.RunSeconds(1);
        Assert.Equal(0, pager.CurrentSlideIdx);

        // Dragging right asks for the previous slide, and the first slide has none.
        world.Host.Drag(new Vector2(width * 0.3f, y), new Vector2(width * 0.6f, y));
        world.Host.RunSeconds(1);
        Assert.Equal(0, pager.CurrentSlideIdx);

        // 20% to the left, 256 pixels, still settles back, and no display event may be sent for
        // the slide that was only glimpsed.
        world.Host.Drag(new Vector2(width * 0.5f, y), new Vector2(width * 0.3f, y));
        world.Host.RunSeconds(1);
        Assert.Equal(0, pager.CurrentSlideIdx);
        Assert.DoesNotContain(world.Events, e => e.Type == "020_intro_carousel_display_slide");

        // 60% to the left, 768 pixels, passes the threshold. The pager moves on one slide, reports
        // it and leaves the old slide inactive.
        world.Host.Drag(new Vector2(width * 0.8f, y), new Vector2(width * 0.2f, y));
        world.Host.RunSeconds(1);
        Assert.Equal(1, pager.CurrentSlideIdx);
        Assert.Contains(world.Events, e => e.Type == "020_intro_carousel_display_slide");
        Assert.True(pager.slides[1].ActiveSelf);
        Assert.False(pager.slides[0].ActiveSelf);
    }

    [Fact]
    public void Screens_stack_above_each_other_and_close_top_first()
    {
        using var world = World(("first", TestPackages.Buttons(1, "leave")), ("second", TestPackages.Buttons(1, "leave")));
        var finished = new List<string>();
        world.Manager.OnCustomDynamicViewFinished += finished.Add;
        var first = world.Open(DynamicViewType.Custom, "first");
        var second = world.Open(DynamicViewType.Custom, "second");
        // Each further screen gets a camera one sorting step higher, so it draws over the one
        // below, whose pager ignores scrolling while it is covered.
        Assert.Equal(DynamicViewSceneManager.ScreensSortingOrder, first._camera.SortingOrder);
        Assert.Equal(DynamicViewSceneManager.ScreensSortingOrder + 1, second._camera.SortingOrder);
        Assert.True(first.ViewManager!.scrollView.inhibitScroll);

        world.Events.Clear();
        Press(world, second);
        // Closing sends custom_view_dismiss twice, both times naming the second screen: first with
        // the reason CLOSE_BUTTON, then, after view_dismiss has named the screen beneath as next,
        // with RETURN_TO_APP.
        Assert.Equal(["button_pressed", "custom_view_dismiss", "view_dismiss", "custom_view_dismiss"], world.Events.Select(e => e.Type));
        Assert.Equal("""{"reason":"CLOSE_BUTTON","value":"","view_name":"second"}""", world.Events[1].Value);
        Assert.Equal("""{"source":"second","current":"second","next":"first"}""", world.Events[2].Value);
        Assert.Equal("""{"reason":"RETURN_TO_APP","value":"","view_name":"second"}""", world.Events[3].Value);
        Assert.False(first.ViewManager.scrollView.inhibitScroll);
        // Only the closed screen gives its notice; the first is still open and can scroll again.
        Assert.Equal(["second"], finished);

        world.Manager.UnloadAllScenes();
        Assert.Empty(world.Manager.ViewStack);
        world.Events.Clear();
        // On an empty stack both calls do nothing and send nothing, unlike UnloadScene with a bad
        // index, which throws.
        world.Manager.UnloadLastScene();
        world.Manager.UnloadAllScenes();
        Assert.Empty(world.Events);
    }

    /// <summary>
    /// The first text is not JSON. The second has no foregroundElements and a null portrait, and
    /// the third is well-formed JSON whose label gives only a text.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"landscape":{"slides":[],"backgroundElements":{"views":[]}},"portrait":null}""")]
    [InlineData("""{"landscape":{"slides":[{"views":[{"type":"label","viewParameters":{"position":[0,0],"size":[1,1]},"typeParameters":{"text":"x"}}]}],"backgroundElements":{"views":[]},"foregroundElements":{"views":[]}}}""")]
    public void A_malformed_description_is_logged_and_its_screen_closes_with_its_finished_notice(string description)
    {
        using var world = World(("onboarding", description));
        var finished = 0;
        world.Manager.OnOnboardingFinished += () => finished++;
        world.Manager.DisplayOnboarding();
        // Waits up to five stepped seconds for the notice, which must come even though the screen
        // was never usable; otherwise a launch waiting on the onboarding would hang.
        Assert.True(world.Host.RunUntil(() => finished == 1, 5));
        Assert.Empty(world.Manager.ViewStack);
        Assert.Contains(world.Errors, e => e.Contains("malformed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_screen_the_package_lacks_closes_at_once()
    {
        using var world = World(("onboarding", TestPackages.Buttons(1)));
        var finished = new List<string>();
        world.Manager.OnCustomDynamicViewFinished += finished.Add;
        // Calls DisplayView directly because world.Open asserts that the stack grows and would
        // fail here. The notice carries the name that was asked for.
        world.Manager.DisplayView(DynamicViewType.Custom, "TEST", "nowhere");
        Assert.True(world.Host.RunUntil(() => finished.Count > 0, 5));
        Assert.Empty(world.Manager.ViewStack);
        Assert.Equal(["nowhere"], finished);
    }

    /// <summary>
    /// The first link has no query, so the tracking starts with '?'. The second already has one, so
    /// it continues with '&amp;', and the result holds a single '?' either way.
    /// </summary>
    [Theory]
    [InlineData("https://corvane.example/app", "https://corvane.example/app?pid=cross_promo")]
    [InlineData("https://corvane.example/app?ref=gallery", "https://corvane.example/app?ref=gallery&pid=cross_promo")]
    public void A_tracked_link_joins_its_query_to_the_address_as_a_query_should(string link, string start)
    {
        using var world = World(("appGallery", TestPackages.Buttons(1, "open_url", ("actionParameter", link), ("insert_tracking", true))));
        var opened = new List<string>();
        // Replaces the opener of the app this world installed, so the address lands in the list
        // and no browser starts.
        EngineApp.Current.OpenUrl = opened.Add;
        // The third argument is the installation id that comes back as af_sub1, while af_ad
        // carries the screen's key.
        world.Manager.InitDynamicView("corvane", "key", "INSTALL-ID", null);
        var screen = world.Open(DynamicViewType.AppGallery);
        Press(world, screen);
        var url = Assert.Single(opened);
        Assert.StartsWith(start, url, StringComparison.Ordinal);
        Assert.EndsWith("&af_sub1=INSTALL-ID&af_ad=appGallery", url, StringComparison.Ordinal);
        Assert.Equal(1, url.Count(c => c == '?'));
        // The event reports the final address, tracking included, not the link from the
        // description.
        Assert.Contains(world.Events, e => e.Type == "open_url_button_clicked" && e.Value == EventBody.Json([("url", url)]));
    }

    /// <summary>
    /// A file address, a bare path, a script and an empty text. The press still sends its event, so
    /// a missing event and a refused link can be told apart.
    /// </summary>
    [Theory]
    [InlineData("file:///C:/Windows/System32/calc.exe")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    public void A_link_that_is_not_a_web_page_is_reported_but_never_opened(string link)
    {
        using var world = World(("appGallery", TestPackages.Buttons(1, "open_url", ("actionParameter", link))));
        var opened = new List<string>();
        EngineApp.Current.OpenUrl = opened.Add;
        var screen = world.Open(DynamicViewType.AppGallery);
        Press(world, screen);
        Assert.Empty(opened);
        Assert.Contains(world.Events, e => e.Type == "open_url_button_clicked");
    }
}
