/*
 * Names route ad placements; InHouseAdsDisplayHandler.Show throws for all but
 * ExternalInterstitialAd.
 */
namespace InHouseAds;

public enum InHouseAdsPlacement
{
    InvalidPlacement = 0,
    ExternalInterstitialAd = 1,
}
