using BroltKits.BaseAds.Module;
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;

namespace BroltKits.BaseAds.Demo;

/// <summary>The demo's root: starts the mediation wrapper with the demo placements and opens one screen per placement type, and consent.</summary>
public sealed class MedixTestSceneCanvas : SceneComponent
{
    private List<AdsPlacement> _adsPlacements = [];

    public InterstitialScreen InternalInterstitialScreen { get; set; } = null!;

    public BannerScreen InternalBannerScreen { get; set; } = null!;

    public RewardVideoScreen InternalRewardVideoScreen { get; set; } = null!;

    public ConsentGDPRCanvas InternalConsentGDPRScreen { get; set; } = null!;

    /// <summary>The mediated network's key.</summary>
    public string SdkKey { get; set; } = string.Empty;

    public BroltMedixWrapper MedixWrapper { get; private set; } = null!;

    public void OnInterstitialClicked() => InternalInterstitialScreen.Show(_adsPlacements);

    public void OnBannerClicked() => InternalBannerScreen.Show(_adsPlacements);

    public void OnRewardVideoClicked() => InternalRewardVideoScreen.Show(_adsPlacements);

    public void OnConsentClicked() => InternalConsentGDPRScreen.Show();

    protected override void OnCreate()
    {
        _adsPlacements = DemoPlacements.Create();
        var container = new AdsPlacementContainer(_adsPlacements);
        MedixWrapper = AdsModule.CreateMedixWrapper(Object);
        MedixWrapper.OnEventSent += (eventType, value) => Log.Debug("[Ads-kit-demo] send eventType: " + eventType + " value: " + value);
        MedixWrapper.Initialize(container, SdkKey, true);
        foreach (var screen in new DemoAdScreen[] { InternalInterstitialScreen, InternalBannerScreen, InternalRewardVideoScreen, InternalConsentGDPRScreen })
        {
            screen.MedixWrapper = MedixWrapper;
        }
    }
}
