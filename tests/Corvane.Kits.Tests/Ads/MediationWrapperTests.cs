/*
 * Drives the mediation wrapper through loading, showing and closing ads on a stepped clock, and
 * checks its callbacks, its event stream and its refusals. MedixWorld supplies the wrapper, the
 * service and the recorded events; a test starts it, asks for a placement, runs simulated seconds
 * until the service has answered, then displays the ad and closes it by tap or key. Delays come
 * from the JSON given to the world, so the waiting times in the tests only make sense next to
 * those settings. Tests that need other settings create a second world of their own.
 */
using BroltKits.BaseAds;
using Corvane.Engine.Input;
using Corvane.Engine.Ui;
using Corvane.Platform.Ads;

namespace Corvane.Kits.Tests.Ads;

[Collection(AppState.Collection)]
public sealed class MediationWrapperTests : IDisposable
{
    /// <summary>
    /// Loads take 1 second, the close button works after 2 and a reward is earned after 4. xUnit
    /// creates the class anew for each test, so no test sees another's ads or events.
    /// </summary>
    private readonly MedixWorld _world = new("""{"loadDelaySeconds": 1, "closeDelaySeconds": 2, "rewardSeconds": 4}""");

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds the expected event text literally, in this property order, because events are
    /// compared as strings and not as parsed JSON. A null meta comes out as an empty string.
    /// </summary>
    private static string AdJson(string advertiser, string? meta, string placement, string type, string source) =>
        $$"""{"advertiser":"{{advertiser}}","metaplacement":"{{meta}}","placement":"{{placement}}","type":"{{type}}","source":"{{source}}"}""";

    [Fact]
    public void StartsTheServiceWithTheFirstAdUnitAndOnlyThePlacementTypesPresent()
    {
        var loads = new List<PlacementLoadingState>();
        // Asked before Start on purpose: the callback gets its refusal at once, without a frame
        // being run.
        _world.Wrapper.LoadContent(PlacementType.Interstitial, MedixWorld.Interstitial, loads.Add);
        Assert.Equal([PlacementLoadingState.SDKNotInitialized], loads);

        var initialised = 0;
        _world.Wrapper.OnInitializedEvent += () => initialised++;
        _world.Start();

        Assert.Equal(1, initialised);
        var configuration = _world.Sdk.Configuration!;
        // The interstitial comes first in the default placements, so its id is the one handed to
        // the service.
        Assert.Equal(MedixWorld.InterstitialId, configuration.AdUnitId);
        // Start runs with debug off by default, which leaves the log level unset.
        Assert.Null(configuration.LogLevel);
        Assert.Equal("sdk-key", Assert.Single(configuration.MediatedNetworks).Configuration["sdk_key"]);
        Assert.Empty(_world.Events);
        // The default placements contain no banner, so even asking for a banner's state throws.
        // Loading one is refused as a wrong argument, with a pointer to the call meant for
        // banners.
        Assert.Equal("Banner placements were not enabled",
            Assert.Throws<InvalidOperationException>(() => _world.Wrapper.GetContentLoadingState(PlacementType.Banner, "x")).Message);
        Assert.Equal("type cannot be banner, use LoadAndDisplayBanner instead",
            Assert.Throws<ArgumentException>(() => _world.Wrapper.LoadContent(PlacementType.Banner, "x", null)).Message);
        Assert.Equal(PlacementLoadingState.NotLoaded, _world.Wrapper.GetContentLoadingState(PlacementType.Interstitial, MedixWorld.Interstitial));
    }

    [Fact]
    public void AnInterstitialLoadsShowsAndClosesWithItsEventsInOrder()
    {
        _world.Start();
        var first = new List<PlacementLoadingState>();
        var second = new List<PlacementLoadingState>();
        _world.Wrapper.LoadContent(PlacementType.Interstitial, MedixWorld.Interstitial, first.Add);
        // A second request during a load takes over the callback: it hears Loading at once and
        // Loaded later, while the first callback hears nothing at all.
        _world.Wrapper.LoadContent(PlacementType.Interstitial, MedixWorld.Interstitial, second.Add);
        Assert.Equal([PlacementLoadingState.Loading], second);
        Assert.True(_world.Host.RunUntil(() => second.Count == 2, 3));

        Assert.Empty(first);
        Assert.Equal(PlacementLoadingState.Loaded, second[1]);
        // Two requests, one per advertiser, although LoadContent was called twice: joining a load
        // under way sends nothing new.
        Assert.Equal(
        [
            ("ad_requested", AdJson("medix", MedixWorld.Interstitial, MedixWorld.InterstitialId, "INTERSTITIAL", "none")),
            ("ad_requested", AdJson("house", MedixWorld.Interstitial, MedixWorld.InterstitialId, "INTERSTITIAL", "none")),
        ], _world.Events);

        _world.Events.Clear();
        var shown = new List<PlacementShowHideResult>();
        var closed = new List<PlacementInteractionState>();
        _world.Wrapper.DisplayContent(PlacementType.Interstitial, MedixWorld.Interstitial, "demo", shown.Add, closed.Add);
        // Displaying uses the ad up at once, before any frame has run, so the placement counts as
        // not loaded and the next show needs a new load.
        Assert.Equal(PlacementLoadingState.NotLoaded, _world.Wrapper.GetContentLoadingState(PlacementType.Interstitial, MedixWorld.Interstitial));
        Assert.Equal([("ad_displayed", AdJson("medix", MedixWorld.Interstitial, MedixWorld.InterstitialId, "INTERSTITIAL", "demo"))], _world.Events);
        // The wrapper's own event is sent within the call, but success is reported only once the
        // service has really shown the ad, during the frames run next.
        Assert.Empty(shown);

        _world.Host.RunFrames(2);
        Assert.Equal([PlacementShowHideResult.ShowHideSucceeded], shown);
        Assert.Equal("ad_displayed", _world.Events[1].Type);
        Assert.StartsWith("{\"advertiser\":\"house\"", _world.Events[1].Value, StringComparison.Ordinal);
        Assert.Equal("adilrd_impression_data", _world.Events[2].Type);
        Assert.StartsWith("{\"medix_sdk_version\":\"5.15.0\",\"data\":{\"ad_unit_id\":\"" + MedixWorld.InterstitialId, _world.Events[2].Value, StringComparison.Ordinal);

        var close = _world.Overlay("Interstitial/Close")!;
        _world.Host.Render();
        // This first tap comes before the 2-second close delay is over and must do nothing. After
        // two more seconds, the same tap closes the ad.
        _world.Host.TapObject(close);
        Assert.Empty(closed);
        _world.Host.RunSeconds(2);
        _world.Host.Render();
        _world.Host.TapObject(close);
        // None stands for closing without a reward, which is how an interstitial ends here.
        Assert.Equal([PlacementInteractionState.None], closed);
        Assert.Null(_world.Overlay("Interstitial"));
    }

    [Fact]
    public void WithoutFillALoadFailsAndTheNextOneRequestsAgain()
    {
        // With no fill, each load ends in failure after half a second, so running one second is
        // enough to see it.
        using var world = new MedixWorld("""{"fill": 0, "loadDelaySeconds": 0.5}""");
        world.Start();
        var loads = new List<PlacementLoadingState>();
        world.Wrapper.LoadContent(PlacementType.Interstitial, MedixWorld.Interstitial, loads.Add);
        world.Host.RunSeconds(1);
        Assert.Equal([PlacementLoadingState.Failure], loads);
        Assert.Equal(PlacementLoadingState.NotLoaded, world.Wrapper.GetContentLoadingState(PlacementType.Interstitial, MedixWorld.Interstitial));

        var shown = new List<PlacementShowHideResult>();
        var closed = new List<PlacementInteractionState>();
        world.Wrapper.DisplayContent(PlacementType.Interstitial, MedixWorld.Interstitial, "demo", shown.Add, closed.Add);
        // Nothing is loaded, so the failure is reported within the call and the close callback is
        // never used, as the last assertion confirms.
        Assert.Equal([PlacementShowHideResult.ShowHideFailed], shown);

        world.Events.Clear();
        world.Wrapper.LoadContent(PlacementType.Interstitial, MedixWorld.Interstitial, loads.Add);
        // The failed load no longer counts as under way: asking again sends both requests anew
        // instead of joining the old one.
        Assert.Equal(2, world.Events.Count(e => e.Type == "ad_requested"));
        world.Host.RunSeconds(1);
        Assert.Empty(closed);
    }

    /// <summary>
    /// The reward is due after 4 seconds. Watching for 5 pays out; 2.2 seconds is past the 2-second
    /// close delay, so the video can be closed, but too short for the reward.
    /// </summary>
    [Theory]
    [InlineData(5, PlacementInteractionState.Rewarded)]
    [InlineData(2.2, PlacementInteractionState.None)]
    public void ARewardedVideoPaysOutOnlyWhenWatchedToTheEnd(double watchSeconds, PlacementInteractionState expected)
    {
        _world.Start();
        var loads = new List<PlacementLoadingState>();
        _world.Wrapper.LoadContent(PlacementType.RewardVideo, MedixWorld.Rewarded, loads.Add);
        Assert.True(_world.Host.RunUntil(() => loads.Count == 1, 3));
        var closed = new List<PlacementInteractionState>();
        _world.Wrapper.DisplayContent(PlacementType.RewardVideo, MedixWorld.Rewarded, "demo", null, closed.Add);
        _world.Host.RunSeconds(watchSeconds);

        // The back key closes the ad; the step after it lets the frame handle the key press.
        _world.Host.World.Input.KeyDown(Key.Escape);
        _world.Host.Step();

        Assert.Equal([expected], closed);
        Assert.Equal(PlacementLoadingState.NotLoaded, _world.Wrapper.GetContentLoadingState(PlacementType.RewardVideo, MedixWorld.Rewarded));
    }

    [Fact]
    public void ARewardedRequestLeftUnansweredFailsAfterTenAndAHalfSeconds()
    {
        // The service would answer only after 60 seconds, so the failure seen here can come only
        // from a time limit. At 10.4 seconds nothing has been reported; at 10.7 the limit of ten
        // and a half has passed.
        using var world = new MedixWorld("""{"loadDelaySeconds": 60}""");
        world.Start();
        var loads = new List<PlacementLoadingState>();
        world.Wrapper.LoadContent(PlacementType.RewardVideo, MedixWorld.Rewarded, loads.Add);
        world.Host.RunSeconds(10.4);
        Assert.Empty(loads);
        world.Host.RunSeconds(0.3);
        Assert.Equal([PlacementLoadingState.Failure], loads);
        Assert.Equal(PlacementLoadingState.NotLoaded, world.Wrapper.GetContentLoadingState(PlacementType.RewardVideo, MedixWorld.Rewarded));
    }

    [Fact]
    public void TouchesAndTheBackKeyNeverReachTheGameUnderAnAd()
    {
        _world.Start();
        // Stands in for the game: a button stretched over the whole screen, so a tap that slips
        // past the ad at any point would be counted.
        var behind = _world.Scene.CreateObject("Game");
        behind.AddComponent(new Canvas());
        var target = new Corvane.Engine.Scenes.SceneObject("Target", behind);
        target.Layout.Stretch();
        target.AddComponent(new Image());
        var taps = 0;
        target.AddComponent<Button>().Clicked += () => taps++;
        var loads = new List<PlacementLoadingState>();
        _world.Wrapper.LoadContent(PlacementType.Interstitial, MedixWorld.Interstitial, loads.Add);
        Assert.True(_world.Host.RunUntil(() => loads.Count == 1, 3));
        _world.Wrapper.DisplayContent(PlacementType.Interstitial, MedixWorld.Interstitial, "demo", null);
        _world.Host.RunFrames(2);

        var keySeenByGame = false;
        behind.AddComponent(new KeyWatcher(() => keySeenByGame = true));
        // Two opposite corners and the centre of the 1280 by 720 screen, so that an ad covering
        // only part of it would be noticed.
        foreach (var point in new[] { new System.Numerics.Vector2(20, 20), new(640, 360), new(1260, 700) })
        {
            _world.Host.Render();
            _world.Host.Tap(point);
        }

        _world.Host.World.Input.KeyDown(Key.Escape);
        _world.Host.Step();

        Assert.Equal(0, taps);
        Assert.False(keySeenByGame);
        // The ad is still open after all the input, so it was covering the game for every tap and
        // for the key press.
        Assert.NotNull(_world.Overlay("Interstitial"));
    }

    /// <summary>
    /// The advertiser is the text before the first separator and the placement is what follows the
    /// hash sign. A middle part after an asterisk is dropped, so "network*middle#id-2" gives
    /// "network" and "id-2"; a missing or empty placement becomes an empty string.
    /// </summary>
    [Theory]
    [InlineData("network#id-1", "network", "id-1")]
    [InlineData("network", "network", "")]
    [InlineData("network*middle#id-2", "network", "id-2")]
    [InlineData("network#", "network", "")]
    public void PluginMessagesNameTheNetworkFirstAndThePlacementLast(string text, string advertiser, string placement)
    {
        _world.Start();
        var receiver = _world.Wrapper.Object.GetComponent<BroltMedixNativeEventReceiver>()!;
        // The handler is picked by its name given as text, so renaming that method breaks the
        // message. No display came before it, which is why meta placement and source are expected
        // to be empty.
        receiver.OnPluginMessage("lowLevelInterstitialDisplayed", text);

        Assert.Equal(("ad_displayed", AdJson(advertiser, "", placement, "INTERSTITIAL", "")), Assert.Single(_world.Events));
    }

    [Fact]
    public void EachTypeKeepsItsOwnDisplaySource()
    {
        _world.Start();
        // Nothing is loaded, so neither call shows an ad or sends an event, yet each leaves its
        // source behind. The plugin message names no source itself and takes "route" from the
        // interstitial call.
        _world.Wrapper.DisplayContent(PlacementType.RewardVideo, MedixWorld.Rewarded, "demo", null);
        _world.Wrapper.DisplayContent(PlacementType.Interstitial, MedixWorld.Interstitial, "route", null);
        _world.Wrapper.Object.GetComponent<BroltMedixNativeEventReceiver>()!.lowLevelInterstitialDisplayed("house#x");

        Assert.Equal(AdJson("house", "", "x", "INTERSTITIAL", "route"), Assert.Single(_world.Events).Value);
    }

    [Fact]
    public void AnAdEventWithoutListenerIsAnError()
    {
        using var world = new MedixWorld();
        // Needs a wrapper of its own, because MedixWorld always listens to the events of the one
        // it creates.
        var wrapper = BroltKits.BaseAds.Module.AdsModule.CreateMedixWrapper(world.Root);
        wrapper.Initialize(MedixWorld.Placements(), "key");
        world.Host.RunSeconds(0.5);

        var error = Assert.Throws<InvalidOperationException>(() => wrapper.OnTriedToDisplayLoadedAd(PlacementType.Interstitial, "medix", "p", "none"));
        Assert.StartsWith("[ads-kit] Medix wrapper is trying to send and event but no one is registered to it.", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Looks for the back key from inside the game's scene, during the frame update, the way game
    /// code would see it.
    /// </summary>
    private sealed class KeyWatcher(Action seen) : Corvane.Engine.Scenes.SceneComponent
    {
        protected override void OnUpdate(float deltaTime)
        {
            if (World.Input.WasPressed(Key.Escape))
            {
                seen();
            }
        }
    }
}
