/*
 * Plays through the ads demo scene by tapping its buttons and reading the status line of the
 * screen they belong to. The constructor registers and loads the scene in an AdsWorld where a load
 * takes half a second; the tests then open a screen from the root canvas, tap Load or Show, and
 * run the host long enough for the answer. Ads themselves appear under the world's persistent
 * MedixOverlay, not under the scene's canvas.
 */
using BroltKits.BaseAds.Demo;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes;

namespace Corvane.Game.Tests.Ads;

/// <summary>
/// AdsWorld installs its app through a static call. xUnit does not run classes of one collection in
/// parallel, so they cannot replace each other's app.
/// </summary>
[Collection(AppState.Collection)]
public sealed class AdsDemoSceneTests : IDisposable
{
    private readonly AdsWorld _world = new("""{"loadDelaySeconds": 0.5}""");

    public AdsDemoSceneTests()
    {
        // LoadScene looks the scene up by name, so registration comes first.
        _world.Host.World.RegisterScene(AdsDemoScene.Name, AdsDemoScene.Build);
        _world.Host.World.LoadScene(AdsDemoScene.Name);
        _world.Host.RunSeconds(0.5);
    }

    public void Dispose() => _world.Dispose();

    private Corvane.Engine.Scenes.SceneObject Root => _world.Scene.FindRoot("MedixTestSceneCanvas")!;

    /// <summary>
    /// A wrong path fails the test with an exception instead of yielding an empty status.
    /// </summary>
    private string Status(string screen) => Root.Find(screen + "/Status/Text")!.GetComponent<Label>()!.Text;

    [Fact]
    public void TheBannerScreenListsTheSixBannersAndSelectsTheFirst()
    {
        _world.Tap(Root.Find("Banner")!);
        var screen = Root.Find("BannerScreen")!.GetComponent<BannerScreen>()!;

        Assert.Equal(["bannerFullMedix", "bannerFullAdmob", "bannerFullFacebook", "bannerFullAppLovin", "bannerFullOstrelAds", "bannerFullVungle"],
            screen.InternalDropdown.Options);
        Assert.Equal("bannerFullMedix", screen.InternalDropdown.SelectedText);

        _world.Tap(screen.Object.Find("Body/Load")!);
        // One second is enough to cover the 0.5 second load delay.
        _world.Host.RunSeconds(1);
        Assert.Equal("Load banner: SUCCESS", Status("BannerScreen"));
    }

    [Fact]
    public void AnInterstitialNeverLoadedCannotBeShownAndALoadedOneCan()
    {
        _world.Tap(Root.Find("Interstitial")!);
        _world.Tap(Root.Find("InterstitialScreen/Body/Show")!);
        Assert.Equal("Can't show interstitial. Not ready to display.", Status("InterstitialScreen"));

        _world.Tap(Root.Find("InterstitialScreen/Body/Load")!);
        _world.Host.RunSeconds(1);
        Assert.Equal("Load interstitial: SUCCESS", Status("InterstitialScreen"));
        _world.Tap(Root.Find("InterstitialScreen/Body/Show")!);
        _world.Host.RunFrames(2);
        Assert.Equal("Ready to display. Displaying now.", Status("InterstitialScreen"));
    }

    [Fact]
    public void AnInterstitialsCallToActionIsRetitledAndSpentOnceTapped()
    {
        _world.Tap(Root.Find("Interstitial")!);
        _world.Tap(Root.Find("InterstitialScreen/Body/Load")!);
        _world.Host.RunSeconds(1);
        _world.Tap(Root.Find("InterstitialScreen/Body/Show")!);
        _world.Host.RunSeconds(1);

        var cta = _world.Host.World.Persistent.FindRoot("MedixOverlay")!.Find("Interstitial/Copy/CallToAction")!;
        // Tapping the call to action must confirm with a label and disable the button, so it works
        // once per ad.
        _world.Tap(cta);
        Assert.NotNull(_world.Host.FindLabel("Saved to your list"));
        Assert.False(cta.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void TheRewardedScreenPlaysOnlyOnceLoaded()
    {
        _world.Tap(Root.Find("Rewarded video")!);
        // No Load tap comes first: Show on this screen starts the load itself, so the status
        // announces the video while the overlay has none yet. It appears once the load delay has
        // passed.
        _world.Tap(Root.Find("RewardVideoScreen/Body/Show")!);
        Assert.Equal("Going to display reward video rewardedVideoFullMedix", Status("RewardVideoScreen"));
        // The overlay root is expected to exist already; only its RewardedVideo child is missing.
        Assert.Null(_world.Host.World.Persistent.FindRoot("MedixOverlay")!.Find("RewardedVideo"));

        _world.Host.RunSeconds(1);
        Assert.NotNull(_world.Host.World.Persistent.FindRoot("MedixOverlay")!.Find("RewardedVideo"));
        Assert.Equal("DisplayContent: SUCCESS", Status("RewardVideoScreen"));
    }
}
