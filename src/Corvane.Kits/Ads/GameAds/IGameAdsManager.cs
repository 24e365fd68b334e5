using Corvane.Platform.Ads;

namespace BroltKits.GameAds;

/// <summary>Ads for a game: start-up, consent, interstitials at its break points and rewarded videos where it offers a reward.</summary>
public interface IGameAdsManager
{
    event Action? SdkInitialized;

    event Action? GDPRPopupClosed;

    event Action? InterstitialDisplayed;

    event Action? RewardedVideoDisplayed;

    event Action<string, string>? EventSent;

    void Initialize();

    bool IsInitialized();

    bool ShouldDisplayConsentPopup();

    void DisplayConsentPopup();

    void DisplayInterstitial(string source, Action<bool> completion);

    void DisplayRewardVideo(string source, Action<bool> completion);

    void DisplayBanner(MedixMaxAdSize maxAdSize, MedixBannerPosition position = MedixBannerPosition.BottomCenter);

    void HideBanner();
}
