/*
 * Checks the game's ad adapter, its consent flow and the editor's fake ads: when sound is muted,
 * which callbacks and events come, and in what order. The constructor creates the wrapper on a
 * scene object and records its events, but does not initialize it. Tests that need it ready call
 * Initialize and run the host until IsInitialized is true, while the launch test starts the
 * consent flow before that to check that it waits. Time passes only when the host is run.
 */
using Ads;
using Brolt.Audio.Internal;
using BroltKits.BaseAds;
using BroltKits.BaseAds.Module;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;
using Events;

namespace Corvane.Game.Tests.Ads;

[Collection(AppState.Collection)]
public sealed class AppAdsTests : IDisposable
{
    /// <summary>
    /// Loads take 0.5 seconds and an ad can be closed after 1, which sets the waiting times in the
    /// tests. The "gdpr" region is what brings up the consent dialog.
    /// </summary>
    private readonly AdsWorld _world = new("""{"loadDelaySeconds": 0.5, "closeDelaySeconds": 1, "consentRegion": "gdpr"}""");
    private readonly BroltMedixWrapper _medix;
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this list and the world start
    /// fresh.
    /// </summary>
    private readonly List<(string Type, string Value)> _events = [];

    public AppAdsTests()
    {
        var graph = _world.Scene.CreateObject("ApplicationGraph");
        _medix = AdsModule.CreateMedixWrapper(graph);
        _medix.OnEventSent += (type, value) => _events.Add((type, value));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Also checks the precondition on the way: before Initialize, LoadContent throws instead of
    /// reporting a failed load. The adapter comes back ready for use, and the holder passed in
    /// gives it access to the audio engine.
    /// </summary>
    private ExternalAdsWrapperImpl StartedAdapter(ExternalAdsWrapperImpl.MusicGamingAudioEngineRef holder)
    {
        var adapter = new ExternalAdsWrapperImpl(_medix, holder);
        Assert.False(adapter.IsInitialized());
        Assert.Equal("Should not call LoadContent before medix is initialized, call IsSdkInitialized before",
            Assert.Throws<InvalidOperationException>(() => adapter.LoadContent(PlacementType.Interstitial, AdsConstants.InterstitialPlacementName, null)).Message);
        _medix.Initialize(AdsConstants.AdsPlacementContainer, AdsConstants.AppLovinSDKKey);
        Assert.True(_world.Host.RunUntil(adapter.IsInitialized, 2));
        return adapter;
    }

    /// <summary>
    /// Returns the highest absolute sample over 20 mixed blocks, so a result of exactly 0 means
    /// that not one sample was heard. The block holds two floats per frame, for stereo.
    /// </summary>
    private float Loudness(ClipPlayer player)
    {
        var block = new float[AudioFormat.MaxBlockFrames * 2];
        var peak = 0f;
        for (var i = 0; i < 20; i++)
        {
            AudioSystem.Mixer.Render(block, _world.Host.Now);
            peak = Math.Max(peak, block.Max(Math.Abs));
        }

        // Silence must come from muting: a player that had stopped or run out would give a peak of
        // 0 as well.
        Assert.True(player.IsPlaying);
        return peak;
    }

    [Fact]
    public void TheGameIsSilentWhileAnAdIsOnScreenAndHeardAgainOnceItCloses()
    {
        var holder = new ExternalAdsWrapperImpl.MusicGamingAudioEngineRef { engine = new MusicGamingAudioEngineImpl(null, null, null) };
        var adapter = StartedAdapter(holder);
        var music = AudioSystem.Mixer.CreatePlayer();
        // Sixty seconds of stereo, so the clip outlasts the blocks rendered in this test.
        var tone = new float[AudioFormat.SampleRate * 2 * 60];
        for (var i = 0; i < tone.Length; i++)
        {
            tone[i] = 0.4f * MathF.Sin(i * 0.02f);
        }

        music.Load(AudioClip.FromInterleaved("tone", tone, 2, AudioFormat.SampleRate));
        music.Play();
        // The tone peaks at 0.4, so half of that is a threshold that leaves room for gain in the
        // mix.
        Assert.True(Loudness(music) > 0.2f);

        var loads = new List<PlacementLoadingState>();
        adapter.LoadContent(PlacementType.Interstitial, AdsConstants.InterstitialPlacementName, loads.Add);
        _world.Host.RunSeconds(1);
        Assert.Equal([PlacementLoadingState.Loaded], loads);

        var order = new List<string>();
        // Added after the load has finished, so the list starts with the display and does not hold
        // the first load's ad_requested.
        _medix.OnEventSent += (type, _) => order.Add(type);
        adapter.DisplayContent(PlacementType.Interstitial, AdsConstants.InterstitialPlacementName, null, interaction =>
            order.Add($"closed {interaction}, muted {AudioSystem.Mixer.Muted}"));
        _world.Host.RunSeconds(0.5);
        Assert.Equal(0f, Loudness(music));

        // With the half second above, the ad has been open for 1.5 seconds, past its close delay
        // of 1.
        _world.Host.RunSeconds(1);
        _world.Tap(_world.Host.World.Persistent.FindRoot("MedixOverlay")!.Find("Interstitial/Close")!);

        Assert.True(Loudness(music) > 0.2f);
        // Two orders matter here: sound is back before the game hears that the ad closed, and the
        // request for the next ad goes out after that callback. An interstitial earns nothing,
        // hence None.
        var closedAt = order.FindIndex(e => e.StartsWith("closed", StringComparison.Ordinal));
        Assert.Equal("closed None, muted False", order[closedAt]);
        Assert.Equal("ad_requested", order[closedAt + 1]);
    }

    [Fact]
    public void AFailedDisplayNeverLeavesTheGameSilent()
    {
        var holder = new ExternalAdsWrapperImpl.MusicGamingAudioEngineRef { engine = new MusicGamingAudioEngineImpl(null, null, null) };
        var adapter = StartedAdapter(holder);
        var results = new List<PlacementShowHideResult>();

        // Nothing was loaded, so the display fails within the call itself, without a frame being
        // run. The mute must not outlast that failure, because no close will come to undo it.
        adapter.DisplayContent(PlacementType.Interstitial, AdsConstants.InterstitialPlacementName, results.Add);

        Assert.Equal([PlacementShowHideResult.ShowHideFailed], results);
        Assert.False(AudioSystem.Mixer.Muted);
        // With no ad loaded the event still goes out, and gives its source as "none".
        adapter.OnTriedToDisplayLoadedAd(PlacementType.Interstitial, AdsConstants.InterstitialPlacementName);
        Assert.Equal(("ad_tried_to_display",
            """{"advertiser":"medix","metaplacement":"","placement":"broltInterstitialPlacement","type":"INTERSTITIAL","source":"none"}"""), _events[^1]);
    }

    [Theory]
    [InlineData(true, "gdpr_accepted")]
    [InlineData(false, "gdpr_declined")]
    public void TheLaunchAsksForConsentReportsTheAnswerThenPreloadsBothPlacements(bool accept, string button)
    {
        var adapter = new ExternalAdsWrapperImpl(_medix, new ExternalAdsWrapperImpl.MusicGamingAudioEngineRef());
        var dialog = ConsentDialogBuilder.Build(_world.Scene.CreateObject("MainCanvas"));
        var analytics = new RecordingSender();
        var notifications = 0;
        // Run comes before Initialize, so the flow has to wait for the SDK before it opens the
        // dialog. The last argument is called once the player has answered, not earlier.
        new AdsConsentFlow(adapter, _medix, dialog, new EventManagerImpl(analytics), false, () => notifications++).Run();
        _medix.Initialize(AdsConstants.AdsPlacementContainer, AdsConstants.AppLovinSDKKey);
        Assert.True(_world.Host.RunUntil(() => dialog.Object.ActiveSelf, 2));
        Assert.Equal(["view_display"], analytics.Types);
        Assert.Contains("app_popup_gdpr", analytics.Values[0], StringComparison.Ordinal);
        Assert.Equal(0, notifications);

        _world.Tap(dialog.Object.Find("Card/" + (accept ? "Accept" : "Decline"))!);

        Assert.False(dialog.Object.ActiveSelf);
        Assert.Equal(["view_display", "button_pressed"], analytics.Types);
        Assert.Contains(button, analytics.Values[1], StringComparison.Ordinal);
        Assert.Contains("app_launch", analytics.Values[1], StringComparison.Ordinal);
        Assert.Equal(1, notifications);
        // Splitting at the quotes puts the nth quoted string at index 2n - 1, so index 7 is the
        // fourth one, the value of the second JSON pair. This relies on the order of the pairs in
        // ad_requested.
        Assert.Equal([AdsConstants.RewardPlacementName, AdsConstants.InterstitialPlacementName],
            _events.Where(e => e.Type == "ad_requested" && e.Value.Contains("\"medix\"", StringComparison.Ordinal))
                .Select(e => e.Value.Split('"')[7]));
        // The fallback is the opposite of the expected answer: with accept true, a missing file
        // reads as false and fails. The check therefore proves that the answer was written.
        Assert.Equal(accept, Corvane.Kits.Storage.LocalValueFiles.Boolean(BroltMedixConsentProvider.FileName).ReadOr(!accept));
    }

    [Fact]
    public void UnderDoNotTrackNoDialogIsShownAndTheAdsArePreloaded()
    {
        // A world's settings are fixed when it is made, so do-not-track needs a world of its own.
        using var world = new AdsWorld("""{"consentRegion": "gdpr", "doNotTrack": true}""");
        var medix = AdsModule.CreateMedixWrapper(world.Scene.CreateObject("ApplicationGraph"));
        var requested = new List<string>();
        medix.OnEventSent += (type, value) => requested.Add(type);
        var adapter = new ExternalAdsWrapperImpl(medix, new ExternalAdsWrapperImpl.MusicGamingAudioEngineRef());
        var dialog = ConsentDialogBuilder.Build(world.Scene.CreateObject("MainCanvas"));
        var analytics = new RecordingSender();
        medix.Initialize(AdsConstants.AdsPlacementContainer, AdsConstants.AppLovinSDKKey);
        Assert.True(world.Host.RunUntil(adapter.IsInitialized, 2));

        // Here the SDK is already up and no frame runs afterwards, so the flow must finish inside
        // this call.
        new AdsConsentFlow(adapter, medix, dialog, new EventManagerImpl(analytics), false, () => { }).Run();

        Assert.False(dialog.Object.ActiveSelf);
        Assert.Empty(analytics.Types);
        // Not filtered by advertiser, unlike the launch test, so the requests of all advertisers
        // are counted.
        Assert.Equal(4, requested.Count(t => t == "ad_requested"));
        // Read with a fallback of true, so only a stored refusal passes.
        Assert.False(Corvane.Kits.Storage.LocalValueFiles.Boolean(BroltMedixConsentProvider.FileName).ReadOr(true));
    }

    [Fact]
    public void TheEditorPretendsToLoadForFiveSecondsAndShowsItsFakeView()
    {
        var host = _world.Scene.CreateObject("Graph").AddComponent(new Runner());
        var view = FakeEditorAdView.Build(_world.Scene.CreateObject("Scene"));
        var editor = new ExternalAdsWrapperSuccess(host, view, 5);
        var initialised = 0;
        editor.RegisterToInitialization(() => initialised++);
        // The editor's version is ready from the start and calls back during registration.
        Assert.Equal(1, initialised);

        var loads = new List<PlacementLoadingState>();
        editor.LoadContent(PlacementType.RewardVideo, AdsConstants.RewardPlacementName, loads.Add);
        _world.Host.RunSeconds(4.9);
        // At 4.9 of 5 seconds the first load is still running, so this second request is told
        // Loading at once. At 5.1 seconds a single Loaded arrives, so the repeated request does
        // not start a load of its own.
        editor.LoadContent(PlacementType.RewardVideo, AdsConstants.RewardPlacementName, loads.Add);
        _world.Host.RunSeconds(0.2);
        Assert.Equal([PlacementLoadingState.Loading, PlacementLoadingState.Loaded], loads);

        var closed = new List<PlacementInteractionState>();
        editor.DisplayContent(PlacementType.Interstitial, AdsConstants.InterstitialPlacementName, null, closed.Add);
        // Both displays report into one list, yet the single tap on Close leaves just one result,
        // Rewarded.
        editor.DisplayContent(PlacementType.RewardVideo, AdsConstants.RewardPlacementName, null, closed.Add);
        Assert.True(view.Object.ActiveSelf);
        _world.Tap(view.Object.Find("Card/Close")!);
        Assert.Equal([PlacementInteractionState.Rewarded], closed);
        Assert.False(view.Object.ActiveSelf);
    }

    private sealed class Runner : SceneComponent;

    /// <summary>
    /// Stores each event's type and value at the same index, so Values[1] belongs to Types[1].
    /// </summary>
    private sealed class RecordingSender : Brolt.Kit.EventKit.IEventSender
    {
        public List<string> Types { get; } = [];

        public List<string> Values { get; } = [];

        public void EnableTrackingTransparency(bool enabled)
        {
        }

        public void SendEvent(string eventType, string value)
        {
            Types.Add(eventType);
            Values.Add(value);
        }
    }
}
