using BroltKits.BaseAds;
using Events;
using Utils;

namespace Ads;

/// <summary>
/// What the router does once the launch is over: when ads are ready, ask for consent where the service wants it
/// (reporting the dialog and the player's answer), then preload the rewarded video and the interstitial.
/// The editor only registers the notifications.
/// </summary>
public sealed class AdsConsentFlow
{
    /// <summary>The source of the consent events: the dialog comes with the app's launch.</summary>
    public const string Source = "app_launch";

    private readonly ExternalAdsWrapper _externalAdsWrapper;
    private readonly BroltMedixWrapper _broltMedixWrapper;
    private readonly BroltConsentDialog _broltConsentDialog;
    private readonly EventManager _eventManager;
    private readonly bool _editorRuntime;
    private readonly Action _registerForNotifications;

    public AdsConsentFlow(ExternalAdsWrapper externalAdsWrapper, BroltMedixWrapper broltMedixWrapper, BroltConsentDialog broltConsentDialog,
        EventManager eventManager, bool editorRuntime, Action registerForNotifications)
    {
        Precondition.CheckNotNull(externalAdsWrapper);
        Precondition.CheckNotNull(broltMedixWrapper);
        Precondition.CheckNotNull(broltConsentDialog);
        Precondition.CheckNotNull(eventManager);
        Precondition.CheckNotNull(registerForNotifications);
        _externalAdsWrapper = externalAdsWrapper;
        _broltMedixWrapper = broltMedixWrapper;
        _broltConsentDialog = broltConsentDialog;
        _eventManager = eventManager;
        _editorRuntime = editorRuntime;
        _registerForNotifications = registerForNotifications;
    }

    /// <summary>Runs now if ads are ready, else when they report it.</summary>
    public void Run()
    {
        if (_externalAdsWrapper.IsInitialized())
        {
            ShowConsentPopupIfNeeded();
        }
        else
        {
            _externalAdsWrapper.RegisterToInitialization(ShowConsentPopupIfNeeded);
        }
    }

    private void ShowConsentPopupIfNeeded()
    {
        _externalAdsWrapper.UnregisterToInitialization(ShowConsentPopupIfNeeded);
        if (_editorRuntime)
        {
            _registerForNotifications();
            return;
        }

        if (!_broltMedixWrapper.ShouldShowConsentDialog())
        {
            PreloadAds();
            return;
        }

        _broltConsentDialog.OnAcceptedClickedEvent += () =>
        {
            _eventManager.SendGdprConsentAcceptedClickEvent(Source);
            PreloadAds();
        };
        _broltConsentDialog.OnDeclineClickedEvent += () =>
        {
            _eventManager.SendGdprConsentDeclinedClickEvent(Source);
            PreloadAds();
        };
        _broltConsentDialog.Show(_broltMedixWrapper);
        _eventManager.SendGdprConsentDisplayedEvent(Source);
    }

    private void PreloadAds()
    {
        _registerForNotifications();
        _externalAdsWrapper.LoadContent(PlacementType.RewardVideo, AdsConstants.RewardPlacementName, _ => { }, false);
        _externalAdsWrapper.LoadContent(PlacementType.Interstitial, AdsConstants.InterstitialPlacementName, _ => { }, false);
    }
}
