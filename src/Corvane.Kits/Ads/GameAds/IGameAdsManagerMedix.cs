/*
 * Connects the game's ad calls to the mediation wrapper and asks the strategy when interstitials
 * and banners may appear. Initialize hooks the wrapper's events and starts it; once it is ready,
 * full-screen ads are preloaded, or, if consent is still due, only after the dialog is answered.
 * An interstitial is shown only if it is already loaded, whereas a reward video is loaded on
 * demand behind the loader. Displayed full-screen ads are reported to the strategy, and further
 * preloads follow closes and failures.
 */
using Brolt.Kit.BaseKit.Utils;
using BroltKits.BaseAds;
using Corvane.Engine.Scenes;
using Corvane.Platform.Ads;

namespace BroltKits.GameAds;

/// <summary>The game ads layer over the mediation wrapper: full-screen ads behind a loader, each answered once with yes or no.</summary>
public sealed class IGameAdsManagerMedix : IGameAdsManager
{
    private readonly BroltMedixWrapper _broltMedixWrapper;
    private readonly IGameAdsStrategy _gameAdsStrategy;
    private readonly SceneObject _loader;
    private readonly BroltConsentDialog _consentDialog;
    private readonly AdsPlacementContainer _adsPlacementContainer;
    private readonly string _appLovinSDKKey;
    private readonly bool _debug;
    private readonly string _interstitialPlacementName;
    private readonly string _rewardedVideoPlacementName;
    private readonly string _bannerPlacementName;

    public IGameAdsManagerMedix(BroltMedixWrapper broltMedixWrapper, AdsPlacementContainer adsPlacementContainer, string appLovinSDKKey,
        IGameAdsStrategy gameAdsStrategy, SceneObject loader, BroltConsentDialog consentDialog, string interstitialPlacementName,
        string rewardedVideoPlacementName, string bannerPlacementName, bool debug)
    {
        // One loop checks all reference arguments before any field is assigned; debug is a bool
        // and cannot be null.
        foreach (var required in new object?[] { broltMedixWrapper, adsPlacementContainer, appLovinSDKKey, gameAdsStrategy, loader, consentDialog, interstitialPlacementName, rewardedVideoPlacementName, bannerPlacementName })
        {
            Precondition.CheckNotNull(required);
        }

        _broltMedixWrapper = broltMedixWrapper;
        _adsPlacementContainer = adsPlacementContainer;
        _appLovinSDKKey = appLovinSDKKey;
        _gameAdsStrategy = gameAdsStrategy;
        _loader = loader;
        _consentDialog = consentDialog;
        _interstitialPlacementName = interstitialPlacementName;
        _rewardedVideoPlacementName = rewardedVideoPlacementName;
        _bannerPlacementName = bannerPlacementName;
        _debug = debug;
    }

    public event Action? SdkInitialized;

    public event Action? GDPRPopupClosed;

    public event Action? InterstitialDisplayed;

    public event Action? RewardedVideoDisplayed;

    public event Action<string, string>? EventSent;

    public void Initialize()
    {
        // Handlers go on before the wrapper starts, so a notification raised during its Initialize
        // still arrives. Each call adds them again, so call this once per instance.
        _broltMedixWrapper.OnInitializedEvent += MedixInitialized;
        _broltMedixWrapper.OnEventSent += (eventType, value) => EventSent?.Invoke(eventType, value);
        _broltMedixWrapper.Initialize(_adsPlacementContainer, _appLovinSDKKey, _debug);
    }

    public bool IsInitialized() => _broltMedixWrapper.MedixIsInitialized();

    public bool ShouldDisplayConsentPopup() => _broltMedixWrapper.ShouldShowConsentDialog();

    public void DisplayConsentPopup()
    {
        // Accepting and declining share one handler, because preloading starts after either
        // answer.
        _consentDialog.OnAcceptedClickedEvent += OnGDPRPopupClosed;
        _consentDialog.OnDeclineClickedEvent += OnGDPRPopupClosed;
        _consentDialog.Show(_broltMedixWrapper);
    }

    public void DisplayInterstitial(string source, Action<bool> completion)
    {
        if (!_gameAdsStrategy.ShouldDisplayInterstitial())
        {
            completion(false);
            return;
        }

        // Any state but Loaded, Loading included, is answered no at once, so the game is not held
        // up at its break point. The preload is meant for a later break.
        if (_broltMedixWrapper.GetContentLoadingState(PlacementType.Interstitial, _interstitialPlacementName) != PlacementLoadingState.Loaded)
        {
            completion(false);
            PreloadInterstitial();
            return;
        }

        _broltMedixWrapper.OnTriedToDisplayLoadedAd(PlacementType.Interstitial, BroltAdService.AdServiceNameMedix, _interstitialPlacementName, source);
        // The loader goes up before the display call, because the result callback may run inside
        // that call and must find a loader to hide.
        _loader.SetActive(true);
        _broltMedixWrapper.DisplayContent(PlacementType.Interstitial, _interstitialPlacementName, source,
            result =>
            {
                _loader.SetActive(false);
                // Success arrives when the ad appears, not when it closes, so completion(true) can
                // run while the ad is still on screen. The event's handlers run before the
                // strategy is told, the completion after.
                if (result == PlacementShowHideResult.ShowHideSucceeded)
                {
                    InterstitialDisplayed?.Invoke();
                    _gameAdsStrategy.InterstitialDisplayed();
                }
                else
                {
                    // An ad that failed to show may bring no closing callback, so the next load is
                    // requested here.
                    PreloadInterstitial();
                }

                completion(result == PlacementShowHideResult.ShowHideSucceeded);
            },
            _ =>
            {
                // Closing only tidies up and preloads the next ad; the caller was already answered
                // by the result callback.
                _loader.SetActive(false);
                PreloadInterstitial();
            });
    }

    /// <summary>
    /// A video that fails to play is answered no, and its loader goes: before it shows the placement reports the
    /// failure as a close, after it shows as a second display, which is no second impression.
    /// </summary>
    public void DisplayRewardVideo(string source, Action<bool> completion)
    {
        // Both flags belong to this one call and are shared by its callbacks: shown separates the
        // first display report from a second, and answered limits the completion to one run.
        var shown = false;
        var answered = false;
        void Answer(bool rewarded)
        {
            _loader.SetActive(false);
            if (!answered)
            {
                // Set before the completion runs, so a callback triggered from inside it cannot
                // answer again. For example, after a reward has given completion(true), a late
                // failure calling Answer(false) only hides the loader.
                answered = true;
                completion(rewarded);
            }
        }

        _broltMedixWrapper.OnTriedToDisplayLoadedAd(PlacementType.RewardVideo, BroltAdService.AdServiceNameMedix, _rewardedVideoPlacementName, source);
        _loader.SetActive(true);
        // The strategy is not asked, as the player requested this video. The callback can run more
        // than once: a load already pending reports Loading first and its outcome later, while a
        // ready ad reports Loaded immediately.
        _broltMedixWrapper.LoadContent(PlacementType.RewardVideo, _rewardedVideoPlacementName, state =>
        {
            switch (state)
            {
                // Not an outcome yet, so the loader stays up and the caller waits for the next
                // report.
                case PlacementLoadingState.Loading:
                    return;
                case PlacementLoadingState.Loaded:
                    _broltMedixWrapper.DisplayContent(PlacementType.RewardVideo, _rewardedVideoPlacementName, source,
                        result =>
                        {
                            _loader.SetActive(false);
                            if (result == PlacementShowHideResult.ShowHideSucceeded && !shown)
                            {
                                shown = true;
                                // A reward video counts as a full-screen ad too; with
                                // SimpleGameAdsStrategyImpl it restarts the wait for the next
                                // interstitial.
                                _gameAdsStrategy.RewardVideoDisplayed();
                                RewardedVideoDisplayed?.Invoke();
                            }
                            else
                            {
                                PreloadRewardedVideo();
                                Answer(false);
                            }
                        },
                        interaction =>
                        {
                            // Only Rewarded earns a yes; closing with None or Clicked is answered
                            // no.
                            Answer(interaction == PlacementInteractionState.Rewarded);
                            PreloadRewardedVideo();
                        });
                    return;
                // Failure, Expired, NotLoaded and SDKNotInitialized all end here and are answered
                // no, so the loader does not stay up waiting for a video.
                default:
                    PreloadRewardedVideo();
                    Answer(false);
                    return;
            }
        });
    }

    public void DisplayBanner(MedixMaxAdSize maxAdSize, MedixBannerPosition position = MedixBannerPosition.BottomCenter)
    {
        // When the strategy refuses, nothing is requested and nobody is told.
        if (_gameAdsStrategy.ShouldDisplayBanner())
        {
            _broltMedixWrapper.LoadAndDisplayBanner(_bannerPlacementName, PreloadingResult, maxAdSize, position);
        }
    }

    public void HideBanner() => _broltMedixWrapper.HideBanner(_bannerPlacementName);

    /// <summary>
    /// Preloads and banner requests need no answer, since the loading state is looked up again when
    /// an ad is to be shown.
    /// </summary>
    private static void PreloadingResult(PlacementLoadingState state)
    {
    }

    private void MedixInitialized()
    {
        // The event goes out before the consent check. If consent is due, nothing is preloaded
        // here and OnGDPRPopupClosed does it instead.
        SdkInitialized?.Invoke();
        if (!_broltMedixWrapper.ShouldShowConsentDialog())
        {
            PreloadInterstitial();
            PreloadRewardedVideo();
        }
    }

    private void OnGDPRPopupClosed()
    {
        GDPRPopupClosed?.Invoke();
        PreloadInterstitial();
        PreloadRewardedVideo();
    }

    /// <summary>
    /// Can be called repeatedly: FullscreenPlacementWrapper sends no new request while one is
    /// pending or an ad is ready.
    /// </summary>
    private void PreloadInterstitial() => _broltMedixWrapper.LoadContent(PlacementType.Interstitial, _interstitialPlacementName, PreloadingResult);

    private void PreloadRewardedVideo() => _broltMedixWrapper.LoadContent(PlacementType.RewardVideo, _rewardedVideoPlacementName, PreloadingResult);
}
