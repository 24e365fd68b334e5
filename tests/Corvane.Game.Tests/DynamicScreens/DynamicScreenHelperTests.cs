/*
 * Checks the glue between the app and the screens kit: onboarding, flow state, the loader, event
 * columns, and account answers. Each test builds its own GlueWorld, sets the fakes, calls the
 * helper or the manager, and runs frames until a screen has opened. Account calls need no frames,
 * because the fake manager answers within the call. FlowChanged reports true when a screen flow
 * starts and false when it ends.
 */
using Brolt.Kit.AccountKit;
using Brolt.Kit.DynamicView;
using static Brolt.Kit.DynamicView.DynamicViewSceneManager;

namespace Corvane.Game.Tests.DynamicScreens;

[Collection(AppState.Collection)]
public sealed class DynamicScreenHelperTests
{
    [Fact]
    public void The_onboarding_opens_over_the_loader_and_its_completion_runs_once_when_it_closes()
    {
        using var world = new GlueWorld();
        var flow = new List<bool>();
        world.Helper.FlowChanged += flow.Add;
        var completions = 0;
        Assert.True(world.Helper.ShouldDisplayOnBoarding());
        world.Helper.DisplayOnBoarding(() => completions++);
        // The loader covers the time while the screen is being opened and goes away once the flow
        // has started.
        Assert.True(world.Loader.Visible);
        Assert.True(world.Host.RunUntil(() => world.Helper.IsFlowStarted(), 5));
        Assert.False(world.Loader.Visible);
        Assert.Equal([true], flow);

        world.Manager.UnloadAllScenes();
        Assert.False(world.Helper.IsFlowStarted());
        Assert.Equal([true, false], flow);
        // The completion belongs to the closing of the onboarding, not to its opening, and closing
        // also marks it as seen.
        Assert.Equal(1, completions);
        Assert.False(world.Helper.ShouldDisplayOnBoarding());
    }

    [Fact]
    public void A_finished_report_for_another_screen_changes_nothing()
    {
        using var world = new GlueWorld();
        var flow = new List<bool>();
        world.Helper.FlowChanged += flow.Add;
        world.Manager.DisplayView(DynamicViewType.Custom, "TEST", "login");
        Assert.True(world.Host.RunUntil(() => world.Helper.IsFlowStarted(), 5));
        world.Manager.DisplayView(DynamicViewType.Custom, "TEST", "register");
        Assert.True(world.Host.RunUntil(() => world.Manager.ViewStack.Count == 2, 5));

        // The flow now follows the screen opened last, so the end of the one at index 0 must
        // neither stop it nor raise FlowChanged again.
        world.Manager.UnloadScene(0);
        Assert.True(world.Helper.IsFlowStarted());
        Assert.Equal([true], flow);
    }

    [Fact]
    public void An_onboarding_already_seen_completes_at_once_and_the_loader_waits_for_the_app()
    {
        using var world = new GlueWorld();
        // Marks the onboarding as seen, so the completion runs without a screen. No flow starts
        // that could hide the loader, so it stays visible until the app hides it.
        Corvane.Engine.Core.Preferences.Current.SetInt(DynamicViewConstants.OnboardingShownKey, 1);
        var completions = 0;
        world.Helper.DisplayOnBoarding(() => completions++);
        world.Host.RunFrames(2);
        Assert.Equal(1, completions);
        Assert.True(world.Loader.Visible);
        Assert.False(world.Helper.IsFlowStarted());
    }

    [Fact]
    public void Events_carry_the_screen_package_column_once_initialised()
    {
        using var world = new GlueWorld();
        // Sent before Initialize, so that the same sender shows both cases: this event must lack
        // the screen column, and the later one must have it.
        world.Sender.SendEvent("before", string.Empty);
        var done = false;
        world.Helper.Initialize("corvane", "key", () => done = true);
        Assert.True(world.Host.RunUntil(() => done, 12));
        world.Sender.SendEvent("after", string.Empty);

        var events = world.Events;
        Assert.DoesNotContain(DynamicScreenEventColumnConstructor.DynamicScreenColumnName, events.Single(e => (string)e.Fields["event_type"]! == "before").Fields.Keys);
        Assert.Equal(
            """[{"patch_id":"","abtest_id":"","abtest_variation":"","version":"3"}]""",
            events.Single(e => (string)e.Fields["event_type"]! == "after").Fields[DynamicScreenEventColumnConstructor.DynamicScreenColumnName]);
    }

    /// <summary>
    /// The kit is told whether the address is validated, while the account manager reports whether
    /// it still needs to be. The flag is therefore inverted: a need of true is heard as validated
    /// false.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void The_kit_hears_the_account_statuses_the_account_manager_reports(bool registered, bool validated, bool needToValidate)
    {
        using var world = new GlueWorld();
        world.Accounts.Credentials = (registered, needToValidate);
        (bool, bool)? heard = null;
        world.Manager.onRequestMailStatus((r, v) => heard = (r, v));
        Assert.Equal((registered, validated), heard);
    }

    [Fact]
    public void A_refused_login_hides_the_loader_and_passes_the_message_unchanged()
    {
        using var world = new GlueWorld();
        const string refusal = "Your email address and / or password are incorrect. Please try again.";
        world.Accounts.SignInAnswer = (false, refusal);
        (bool, string)? answer = null;
        world.Manager.onLogin("a@b.c", "pw", (success, message) => answer = (success, message));
        // The refusal text must reach the caller word for word, and the loader must be gone
        // although the login failed.
        Assert.Equal((false, refusal), answer);
        Assert.False(world.Loader.Visible);
    }

    [Fact]
    public void The_gallery_of_a_registered_player_is_the_registered_one()
    {
        using var world = new GlueWorld();
        // Has to be set before the gallery is requested, as the account type decides which gallery
        // screen opens.
        world.Accounts.AuthType = AuthType.Registered;
        world.Helper.DisplayMyAppGallery("TEST");
        Assert.True(world.Host.RunUntil(() => world.Helper.IsFlowStarted(), 5));
        Assert.Equal("MyAppsRegistered", world.Manager.ViewStack[^1].Name);
    }
}
