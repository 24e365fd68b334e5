/*
 * Simulates ads without an ad service. A display call starts a FakeAd routine on the runner, which
 * shows the loader, waits, informs the strategy, and then answers the caller and raises the
 * matching event. Interstitials first need the strategy's consent, while reward videos skip that
 * check. Consent and banner calls do nothing.
 */
using System.Collections;
using Brolt.Kit.BaseKit.Utils;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Platform.Ads;

namespace BroltKits.GameAds;

/// <summary>The editor's game ads layer: no service, every ad a two-second wait behind the loader that always succeeds.</summary>
public sealed class GameAdsManagerEditor : IGameAdsManager
{
    private const float FakeAdSeconds = 2;

    private readonly SceneObject _loader;
    private readonly SceneComponent _routineRunner;
    private readonly IGameAdsStrategy _gameAdsStrategy;

    public GameAdsManagerEditor(SceneObject loader, SceneComponent routineRunner, IGameAdsStrategy gameAdsStrategy)
    {
        Precondition.CheckNotNull(loader);
        Precondition.CheckNotNull(routineRunner);
        Precondition.CheckNotNull(gameAdsStrategy);
        _loader = loader;
        _routineRunner = routineRunner;
        _gameAdsStrategy = gameAdsStrategy;
    }

    public event Action? SdkInitialized;

    public event Action? InterstitialDisplayed;

    public event Action? RewardedVideoDisplayed;

    // The editor has no dialog and no service: these two are never raised.
    public event Action? GDPRPopupClosed
    {
        add { }
        remove { }
    }

    public event Action<string, string>? EventSent
    {
        add { }
        remove { }
    }

    /// <summary>
    /// Subscribers must be attached before this call, since the event is raised inside it and is
    /// not repeated for later ones.
    /// </summary>
    public void Initialize() => SdkInitialized?.Invoke();

    public bool IsInitialized() => true;

    public bool ShouldDisplayConsentPopup() => false;

    public void DisplayConsentPopup()
    {
    }

    public void DisplayInterstitial(string source, Action<bool> completion)
    {
        // With no ad due, the caller is answered before the method returns, and neither the loader
        // nor the event is touched.
        if (!_gameAdsStrategy.ShouldDisplayInterstitial())
        {
            completion(true);
            return;
        }

        // The lambda reads the event when the wait is over, so handlers added or removed during
        // the two seconds are respected.
        _routineRunner.StartRoutine(FakeAd(_gameAdsStrategy.InterstitialDisplayed, completion, () => InterstitialDisplayed?.Invoke()));
    }

    public void DisplayRewardVideo(string source, Action<bool> completion) =>
        _routineRunner.StartRoutine(FakeAd(_gameAdsStrategy.RewardVideoDisplayed, completion, () => RewardedVideoDisplayed?.Invoke()));

    public void DisplayBanner(MedixMaxAdSize maxAdSize, MedixBannerPosition position = MedixBannerPosition.BottomCenter)
    {
    }

    public void HideBanner()
    {
    }

    private IEnumerator FakeAd(Action toStrategy, Action<bool> completion, Action raise)
    {
        _loader.SetActive(true);
        yield return new WaitRealSeconds(FakeAdSeconds);
        // The strategy hears first, so a completion that asks at once whether an interstitial is
        // due sees the counters already updated.
        toStrategy();
        _loader.SetActive(false);
        completion(true);
        raise();
    }
}
