namespace BroltKits.GameAds;

/// <summary>Decides when an interstitial or a banner is due.</summary>
public interface IGameAdsStrategy
{
    bool ShouldDisplayInterstitial();

    void InterstitialDisplayed();

    void RewardVideoDisplayed();

    void OnGamePlayed();

    bool ShouldDisplayBanner();
}
