/*
 * Exercises advertising from single placements up to the game-level managers. Tests that depend on
 * time build a MedixWorld, some with JSON that sets load, close and reward delays, and move it on
 * with RunSeconds, so each assertion sits just before or after a known delay. Callbacks append to
 * lists, which lets a test check the order and number of answers as well as their values. The
 * tests of the container, the remote config and the status manager need no world.
 */
using BroltKits.BaseAds;
using BroltKits.BaseAds.PlacementStatus;
using BroltKits.GameAds;
using Corvane.Platform.Ads;

namespace Corvane.Kits.Tests.Ads;

/// <summary>
/// Tests in one xunit collection do not run in parallel, which matters because other classes in
/// this one replace the installed engine app.
/// </summary>
[Collection(AppState.Collection)]
public sealed class BannerAndPlacementTests
{
    [Fact]
    public void ABannerShowsWhenLoadedHidesAndReloadsAtMostEveryThirtySeconds()
    {
        using var world = new MedixWorld("""{"loadDelaySeconds": 0.5}""");
        world.Start(MedixWorld.Placements(banner: true));
        var states = new List<(PlacementDisplayState State, float Height)>();
        world.Wrapper.RegisterBannerDisplayStateEventCallback((state, height) => states.Add((state, height)));
        // Registering answers at once with the current state, before any banner has been asked
        // for.
        Assert.Equal([(PlacementDisplayState.NotDisplayed, 0f)], states);

        var loads = new List<PlacementLoadingState>();
        world.Wrapper.LoadAndDisplayBanner(MedixWorld.Banner, loads.Add, MedixMaxAdSize.Banner320x50);
        world.Wrapper.LoadAndDisplayBanner(MedixWorld.Banner, loads.Add, MedixMaxAdSize.Banner320x50);
        // The second request came while the first was still loading and adds no state of its own.
        Assert.Equal([PlacementLoadingState.Loading], loads);
        // One second is well past the load delay of half a second.
        world.Host.RunSeconds(1);

        Assert.Equal([PlacementLoadingState.Loading, PlacementLoadingState.Loaded], loads);
        var (shown, height) = states[^1];
        Assert.Equal(PlacementDisplayState.Displayed, shown);
        Assert.InRange(height, 60, 70);
        Assert.True(world.Sdk.Banners.IsBannerVisible(MedixWorld.BannerId));
        // Confirms from the events that the doubled call led to a single ad request.
        Assert.Equal(1, world.Events.Count(e => e.Type == "ad_requested" && e.Value.Contains("\"medix\"", StringComparison.Ordinal)));
        Assert.Contains(world.Events, e => e.Type == "ad_displayed" && e.Value.Contains("\"BANNER\",\"source\":\"none\"", StringComparison.Ordinal));

        world.Wrapper.HideBanner(MedixWorld.Banner);
        // Hiding repeats the height last shown instead of going back to zero.
        Assert.Equal((PlacementDisplayState.NotDisplayed, height), states[^1]);
        Assert.False(world.Sdk.Banners.IsBannerVisible(MedixWorld.BannerId));

        var reloads = new List<PlacementLoadingState>();
        world.Wrapper.ReloadBanner(MedixWorld.Banner, reloads.Add);
        // Only about a second has passed since the load, so the reload is refused at once, without
        // a frame being stepped.
        Assert.Equal([PlacementLoadingState.Failure], reloads);
        world.Host.RunSeconds(30);
        world.Wrapper.ReloadBanner(MedixWorld.Banner, reloads.Add);
        world.Host.RunSeconds(1);
        // A reload reports Loaded with no Loading before it, unlike the first load.
        Assert.Equal([PlacementLoadingState.Failure, PlacementLoadingState.Loaded], reloads);
        // The banner was hidden before the reload, so a successful reload also brings it back into
        // view.
        Assert.True(world.Sdk.Banners.IsBannerVisible(MedixWorld.BannerId));
    }

    [Fact]
    public void AContainerIndexesItsPlacementsAndRefusesDuplicates()
    {
        var container = MedixWorld.Placements();
        Assert.Equal([PlacementType.Interstitial, PlacementType.RewardVideo], container.AvailablePlacementTypes);
        Assert.False(container.IsPlacementTypeEnabled(PlacementType.Banner));
        Assert.Equal([MedixWorld.RewardedId], container.GetPlacementsListIdsForType(PlacementType.RewardVideo));
        // A type without placements gives an empty list, whereas an unknown name gives null.
        Assert.Empty(container.GetPlacementsListIdsForType(PlacementType.Banner));
        Assert.Same(container.GetPlacementForName(MedixWorld.Rewarded), container.GetPlacementForId(MedixWorld.RewardedId));
        Assert.Null(container.GetPlacementForName("other"));

        // The two placements differ in their first argument and their id, so the shared second
        // argument is what gets them refused.
        Assert.Throws<ArgumentException>(() => new AdsPlacementContainer(
        [
            new AdsPlacement("a", "same", "i1", PlacementType.Interstitial),
            new AdsPlacement("b", "same", "i2", PlacementType.Interstitial),
        ]));
        // Assert.Throws wants the exact type, so a derived exception such as ArgumentNullException
        // would fail here.
        Assert.Equal("Object is null", Assert.Throws<Exception>(() => new AdsPlacement("a", null!, "i", PlacementType.Banner)).Message);
    }

    [Theory]
    [InlineData("""{"config_id": "c1", "active_ads_placements": ["broltInterstitialPlacement"]}""", 1)]
    [InlineData("""{"config_id": "c1"}""", -1)]
    [InlineData("""{"active_ads_placements": []}""", -1)]
    [InlineData("not json", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void ARemoteConfigNeedsBothFields(string? json, int placements)
    {
        var config = RemoteConfigAdsPlacementListConvertor.ConvertRemoteConfigToAdsPlacementList(json);
        // Both a null config and a null list become -1. That keeps a refused config apart from an
        // accepted empty list, which would give 0: the row with an empty list but no config_id
        // expects -1.
        Assert.Equal(placements, config?.active_ads_placements?.Count ?? -1);
    }

    [Fact]
    public void TheStatusManagerKeepsACopyAndMatchesExactly()
    {
        var manager = new AdsPlacementStatusManagerImpl();
        var names = new List<string> { "broltInterstitialPlacement" };
        manager.SetEnabledPlacementNames(names);
        // Changes the caller's list after it was handed over; the manager must not see the new
        // name.
        names.Add("other");

        Assert.True(manager.IsPlacementNameEnabled("broltInterstitialPlacement"));
        // Differs only in the case of its first letter.
        Assert.False(manager.IsPlacementNameEnabled("BroltInterstitialPlacement"));
        Assert.False(manager.IsPlacementNameEnabled("other"));
        Assert.Equal("Enabled placement list can't be null", Assert.Throws<ArgumentException>(() => manager.SetEnabledPlacementNames(null!)).Message);
    }

    [Fact]
    public void TheSimpleStrategyWantsAnAdAfterAGameOrAfterThirtySeconds()
    {
        using var world = new MedixWorld();
        var strategy = new SimpleGameAdsStrategyImpl();
        world.Host.RunSeconds(1);
        strategy.InterstitialDisplayed();
        Assert.False(strategy.ShouldDisplayInterstitial());
        // A finished game is enough on its own, with no time having passed since the last ad.
        strategy.OnGamePlayed();
        Assert.True(strategy.ShouldDisplayInterstitial());
        strategy.RewardVideoDisplayed();
        // A rewarded video clears the finished game and restarts the wait, just as an interstitial
        // does.
        Assert.False(strategy.ShouldDisplayInterstitial());
        // Just over thirty seconds, counted from the rewarded video and not from the interstitial.
        world.Host.RunSeconds(30.1);
        Assert.True(strategy.ShouldDisplayInterstitial());
    }

    [Fact]
    public void TheGameLayerAnswersNoAtOnceWhenNothingIsLoadedAndYesOnceShown()
    {
        using var world = new MedixWorld("""{"loadDelaySeconds": 0.5}""");
        var loader = new Corvane.Engine.Scenes.SceneObject("Loader", world.Root);
        var dialog = new Corvane.Engine.Scenes.SceneObject("Dialog", world.Root).AddComponent(new BroltConsentDialog());
        var manager = new IGameAdsManagerMedix(world.Wrapper, MedixWorld.Placements(), "key", new SimpleGameAdsStrategyImpl(0, 1), loader, dialog,
            MedixWorld.Interstitial, MedixWorld.Rewarded, MedixWorld.Banner, false);
        manager.Initialize();
        // Stops at 0.3 of the 0.5 seconds a load takes, so nothing is ready yet.
        world.Host.RunSeconds(0.3);
        var answers = new List<bool>();
        var displayed = 0;
        manager.InterstitialDisplayed += () => displayed++;
        manager.DisplayInterstitial("menu", answers.Add);
        // No frame is stepped after the call, so the refusal has to come from within it.
        Assert.Equal([false], answers);

        world.Host.RunSeconds(1);
        manager.DisplayInterstitial("menu", answers.Add);
        // The loader is up as soon as the call returns and is taken down again by the time the
        // answer has come.
        Assert.True(loader.ActiveSelf);
        world.Host.RunFrames(2);
        Assert.Equal([false, true], answers);
        // The handler was attached before the refused attempt, so a count of one shows that the
        // refusal raised no event.
        Assert.Equal(1, displayed);
        Assert.False(loader.ActiveSelf);
    }

    /// <summary>Every rewarded video is answered once and takes its loader away, whether it pays, is cut short or breaks.</summary>
    [Theory]
    [InlineData("none", 5, true, 1)]
    [InlineData("none", 2.2, false, 1)]
    [InlineData("beforeShown", 1, false, 0)]
    [InlineData("afterShown", 1, false, 1)]
    public void TheGameLayerAnswersARewardedVideoOnceAndHidesItsLoader(string failure, double watchSeconds, bool rewarded, int displays)
    {
        // With a reward due at 4 seconds and closing allowed from 2, watching for 5 pays, while
        // 2.2 is long enough to close but too short to pay.
        using var world = new MedixWorld($$"""{"loadDelaySeconds": 0.5, "closeDelaySeconds": 2, "rewardSeconds": 4, "rewardedPlayFailure": "{{failure}}"}""");
        var loader = new Corvane.Engine.Scenes.SceneObject("Loader", world.Root);
        var dialog = new Corvane.Engine.Scenes.SceneObject("Dialog", world.Root).AddComponent(new BroltConsentDialog());
        var manager = new IGameAdsManagerMedix(world.Wrapper, MedixWorld.Placements(), "key", new SimpleGameAdsStrategyImpl(), loader, dialog,
            MedixWorld.Interstitial, MedixWorld.Rewarded, MedixWorld.Banner, false);
        manager.Initialize();
        world.Host.RunSeconds(1);
        var answers = new List<bool>();
        var shown = 0;
        manager.RewardedVideoDisplayed += () => shown++;

        manager.DisplayRewardVideo("shop", answers.Add);
        world.Host.RunSeconds(watchSeconds);
        // Escape closes the video. It is pressed in the failing rows too, where it must not bring
        // a second answer.
        world.Host.World.Input.KeyDown(Corvane.Engine.Input.Key.Escape);
        world.Host.RunSeconds(0.5);

        // Comparing the whole list checks the value and also that there was exactly one answer.
        Assert.Equal([rewarded], answers);
        // A failure before the video is shown raises no display event, while one after it does,
        // although neither pays.
        Assert.Equal(displays, shown);
        Assert.False(loader.ActiveSelf);
    }

    [Fact]
    public void TheEditorLayerAnswersYesAfterTwoSeconds()
    {
        using var world = new MedixWorld();
        var loader = new Corvane.Engine.Scenes.SceneObject("Loader", world.Root);
        var manager = new GameAdsManagerEditor(loader, world.Wrapper, new SimpleGameAdsStrategyImpl());
        var answers = new List<bool>();
        manager.DisplayRewardVideo("menu", answers.Add);
        // Together with the 0.2 seconds below this brackets the two-second delay: no answer at
        // 1.9, one at 2.1.
        world.Host.RunSeconds(1.9);
        Assert.Empty(answers);
        world.Host.RunSeconds(0.2);
        Assert.Equal([true], answers);
    }
}
