/*
 * Checks two launch steps by running them directly, without the rest of the launch. The carousel
 * tests count completion reports and HideLaunchScreen routes on a fake router, once with the
 * onboarding already shown and once with it due. The initialisation test hands its step a fixed
 * distribution and a recording helper, then compares the project id and key that reached the
 * helper.
 */
using Brolt.Kit.BaseKit;
using Brolt.Kit.BaseKit.Devices;
using Brolt.Kit.BaseKit.MarketDistributions;
using GuitarApplication;
using Corvane.Game.Tests.DynamicScreens;
using LaunchFlow;

namespace Corvane.Game.Tests.Core.Launch;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// the preferences are reached through a static Current.
/// </summary>
[Collection(AppState.Collection)]
public sealed class LaunchStepTests
{
    [Fact]
    public void With_no_onboarding_due_the_launch_screen_goes_and_the_step_reports_before_it_returns()
    {
        using var world = new GlueWorld();
        // Storing the shown flag before the step runs is what makes it skip the onboarding; the
        // next test leaves it unset.
        Corvane.Engine.Core.Preferences.Current.SetInt(Brolt.Kit.DynamicView.DynamicViewConstants.OnboardingShownKey, 1);
        var router = new Corvane.Game.Tests.Guitar.FakeRouter();
        var reported = 0;
        new DisplayCarouselStep(router, world.Helper).RunStep(() => reported++);
        // No frame is run between RunStep and this check, so a report that came even one frame
        // late would fail.
        Assert.Equal(1, reported);
        Assert.Equal(1, router.Routes.Count(r => r == "HideLaunchScreen"));
    }

    [Fact]
    public void With_the_onboarding_due_the_launch_screen_stays_until_the_onboarding_is_closed()
    {
        using var world = new GlueWorld();
        var router = new Corvane.Game.Tests.Guitar.FakeRouter();
        var reported = 0;
        new DisplayCarouselStep(router, world.Helper).RunStep(() => reported++);
        // RunStep only sets the onboarding going, so the host has to run until the flow has
        // started before the counts mean anything.
        Assert.True(world.Host.RunUntil(() => world.Helper.IsFlowStarted(), 5));
        Assert.Equal((0, 0), (reported, router.Routes.Count(r => r == "HideLaunchScreen")));
        // Unloading the scenes closes the onboarding, and the report must come during this call,
        // as no frame runs after it.
        world.Manager.UnloadAllScenes();
        Assert.Equal(1, reported);
        // On this path the step leaves the launch screen alone even after the close: the count is
        // still zero.
        Assert.Equal(0, router.Routes.Count(r => r == "HideLaunchScreen"));
    }

    [Theory]
    [InlineData(CountryDistribution.WorldWide, "corvane")]
    [InlineData(CountryDistribution.China, "corvane-china")]
    public void The_kit_is_initialised_with_the_distribution_project_id(CountryDistribution distribution, string projectId)
    {
        using var world = new GlueWorld();
        var helper = new RecordingHelper();
        var device = new DeviceModule(world.Host.World.Screen).ProvideDeviceManager();
        new InitDynamicViewStep(device, new FixedDistribution(distribution), helper).RunStep(null);
        // The expected key comes from ChooseAppKey itself, so this checks which key is handed on
        // for the distribution and not what the key contains.
        Assert.Equal((projectId, ApplicationGraph.ChooseAppKey(true, distribution == CountryDistribution.WorldWide)), helper.Initialized);
    }

    /// <summary>
    /// The store is the same in both cases, so the country alone decides the result.
    /// </summary>
    private sealed class FixedDistribution(CountryDistribution distribution) : MarketDistributionProvider
    {
        public StoreDistribution GetStoreDistribution() => StoreDistribution.Google;

        public CountryDistribution GetCountryDistribution() => distribution;
    }

    /// <summary>
    /// Keeps the arguments of the last Initialize and does not call its completion, which is why
    /// the test can pass null to RunStep. The two display methods throw, so a step that opened a
    /// screen would fail the test.
    /// </summary>
    private sealed class RecordingHelper : DynamicScreenHelper
    {
        public event Action<bool>? FlowChanged
        {
            add { }
            remove { }
        }

        public (string, string)? Initialized { get; private set; }

        public bool IsFlowStarted() => false;

        public void Initialize(string appId, string appKey, Action? completion) => Initialized = (appId, appKey);

        public void DisplayOnBoarding(Action? completion) => throw new NotSupportedException();

        public bool ShouldDisplayOnBoarding() => false;

        public void DisplayMyAppGallery(string source) => throw new NotSupportedException();
    }
}
