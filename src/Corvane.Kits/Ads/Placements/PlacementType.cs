/*
 * Separates the ad formats; a placement keeps one for life.
 */
namespace BroltKits.BaseAds;

public enum PlacementType
{
    Interstitial = 0,
    RewardVideo = 1,
    Banner = 2,
}
