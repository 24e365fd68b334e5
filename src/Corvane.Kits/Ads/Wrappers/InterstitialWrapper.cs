/*
 * Connects interstitial placements to the mediation SDK: SDK events go straight to handlers
 * inherited from the shared base, and the overrides turn a placement into single SDK calls by its
 * provider id.
 */
using Corvane.Platform.Ads;

namespace BroltKits.BaseAds;

/// <summary>Interstitial placements over the mediation service.</summary>
public sealed class InterstitialWrapper : FullscreenPlacementWrapper
{
    protected override PlacementType Type => PlacementType.Interstitial;

    protected override string PlacementNotFoundMessage => "[MedixWrapper][Interstitial] placement not found";

    private MedixInterstitials Sdk => _parentWrapper.Sdk.Interstitials;

    /// <summary>
    /// Needs _parentWrapper set, since Sdk reads through it. Call it once: a second call would
    /// subscribe the handlers again and each event would be handled twice.
    /// </summary>
    public override void RegisterToMedixEvents()
    {
        Sdk.LoadFailed += OnLoadFailed;
        Sdk.Loaded += OnLoaded;
        Sdk.Expired += OnExpired;
        Sdk.Dismissed += OnGone;
        Sdk.Shown += OnShown;
    }

    protected override void PrepareAdUnits(List<string> adUnitIds) => Sdk.Initialize(adUnitIds);

    protected override bool IsAdReady(string adUnitId) => Sdk.IsInterstitialReady(adUnitId);

    protected override void RequestAd(AdsPlacement placement) => Sdk.RequestInterstitial(placement.ProviderPlacementId, string.Empty, string.Empty);

    protected override void ShowAd(AdsPlacement placement) => Sdk.ShowInterstitial(placement.ProviderPlacementId);
}
