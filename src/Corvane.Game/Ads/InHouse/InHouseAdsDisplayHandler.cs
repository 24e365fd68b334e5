using Ads;
using BroltKits.BaseAds;
using Corvane.Engine.Core;
using Utils;

namespace InHouseAds;

/// <summary>
/// Shows a route interstitial through the app's ads and raises <see cref="CloseDelegate"/> exactly once per show:
/// at once when ads are not ready or the display fails, otherwise when the player closes the ad.
/// </summary>
public sealed class InHouseAdsDisplayHandler
{
    private readonly ExternalAdsWrapper _externalAdsWrapper;

    public InHouseAdsDisplayHandler(ExternalAdsWrapper externalAdsWrapper, string adPlacementId)
    {
        Precondition.CheckNotNull(externalAdsWrapper);
        Precondition.CheckNotNull(adPlacementId);
        _externalAdsWrapper = externalAdsWrapper;
        this.adPlacementId = adPlacementId;
    }

    public event Action<InHouseAdsDisplayHandler>? CloseDelegate;

    public string adPlacementId { get; set; }

    /// <summary>Loads the interstitial now if ads are ready, else as soon as they report it.</summary>
    public void PreloadExternalAds()
    {
        if (_externalAdsWrapper.IsInitialized())
        {
            PreloadAd();
        }
        else
        {
            _externalAdsWrapper.RegisterToInitialization(OnAdsInit);
        }
    }

    public void Show(InHouseAdsPlacement placement, InHouseDisplaySource source)
    {
        if (placement != InHouseAdsPlacement.ExternalInterstitialAd)
        {
            throw new ArgumentException("InHouseAdsPlacement invalide");
        }

        ShowAd();
    }

    public void Close() => CloseDelegate?.Invoke(this);

    public void OnAdsClosed() => Close();

    private void OnAdsInit()
    {
        _externalAdsWrapper.UnregisterToInitialization(OnAdsInit);
        PreloadAd();
    }

    // Always the app's interstitial placement, whatever adPlacementId holds.
    private void PreloadAd() =>
        _externalAdsWrapper.LoadContent(PlacementType.Interstitial, AdsConstants.InterstitialPlacementName, _ => { }, false);

    private void ShowAd()
    {
        if (!_externalAdsWrapper.IsInitialized())
        {
            Log.Error("The MedixWrapper isn't initialized");
            Close();
            return;
        }

        _externalAdsWrapper.OnTriedToDisplayLoadedAd(PlacementType.Interstitial, adPlacementId);
        _externalAdsWrapper.DisplayContent(PlacementType.Interstitial, adPlacementId,
            result =>
            {
                if (result == PlacementShowHideResult.ShowHideFailed)
                {
                    Close();
                    PreloadAd();
                }
            },
            _ =>
            {
                Close();
                PreloadAd();
            });
    }
}
