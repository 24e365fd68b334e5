/*
 * Serves as the single entry to ads, and Initialize has to come before nearly all other calls. It
 * makes one wrapper per enabled placement type, and later calls find theirs in that dictionary.
 * Events reported by the plugin are completed with the wrapper's last placement name and the
 * stored display source, then sent as JSON. Sending needs a subscriber on OnEventSent, or it
 * throws. Consent is kept in two places, the provider's saved status and the mediation service,
 * and the consent methods update both.
 */
using Brolt.Kit.BaseKit.Utils;
using BroltKits.BaseAds.Events;
using Corvane.Engine.Scenes;
using Corvane.Platform.Ads;

namespace BroltKits.BaseAds;

/// <summary>
/// The ads kit's one façade over the mediation service: it starts the service with the app's placements, routes
/// every load, display and banner call to the wrapper of its placement type, decides whether consent must be
/// asked, and raises every ad analytics event as a pair of texts on <see cref="OnEventSent"/>.
/// </summary>
public sealed class BroltMedixWrapper : SceneComponent
{
    /// <summary>The one network the service mediates for the app.</summary>
    public const string MediatedNetworkName = "AppLovin";

    private const string NoListenerMessage =
        "[ads-kit] Medix wrapper is trying to send and event but no one is registered to it. This is probably an error as no ads event will be logged.";

    /// <summary>
    /// Holds only the types enabled in the container, filled by PrepareWrappers; a direct lookup of
    /// another type throws KeyNotFoundException.
    /// </summary>
    private readonly Dictionary<PlacementType, PlacementTypeWrapper> _enabledPlacementsTypeWrappers = [];
    private BroltMedixConsentProvider? _consentProvider;
    private AdsPlacementContainer? _adsPlacementContainer;
    private string? _appLovinSdkKey;
    /// <summary>
    /// The source given to the latest interstitial display, kept because the display event arrives
    /// later without it.
    /// </summary>
    private string? _interstitialDisplaySource;
    private string? _rewardVideoDisplaySource;
    /// <summary>
    /// Stays null until Sdk is first read or set, which MedixIsInitialized relies on.
    /// </summary>
    private MedixSdk? _sdk;

    public event Action? OnInitializedEvent;

    /// <summary>
    /// Needs a subscriber before any ad event is sent, since SendEvent throws without one.
    /// </summary>
    public event Action<string, string>? OnEventSent;

    public event BannerDisplayStateDidChange? BannerDisplayStateDidChangeEvent;

    /// <summary>The mediation service; the running world's own unless one is given before <see cref="Initialize"/>.</summary>
    public MedixSdk Sdk
    {
        get => _sdk ??= new MedixSdk(World);
        set => _sdk = value;
    }

    /// <summary>The consent provider, made by <see cref="Initialize"/>.</summary>
    public BroltMedixConsentProvider ConsentProvider =>
        _consentProvider ?? throw new InvalidOperationException("The medix wrapper is not initialized.");

    /// <summary>
    /// The wrappers must exist before the service starts, because InternalInitialize loops over
    /// them to set them up and register their events.
    /// </summary>
    public void Initialize(AdsPlacementContainer placementContainer, string appLovinSdkKey, bool debug = false)
    {
        Precondition.CheckNotNull(placementContainer);
        _adsPlacementContainer = placementContainer;
        _appLovinSdkKey = appLovinSdkKey;
        PrepareWrappers(placementContainer);
        InternalInitialize(placementContainer, debug);
    }

    /// <summary>
    /// Decides in order: a do-not-track status, then a saved acceptance, then the service's own
    /// advice. It is more than a query: each path notifies the consent listeners, and some change
    /// the saved or the service's status, so call it once per decision.
    /// </summary>
    public bool ShouldShowConsentDialog()
    {
        var provider = ConsentProvider;
        var status = Sdk.Consent.Status;
        // Tested first so that do-not-track overrides an acceptance saved earlier, which is set to
        // false here.
        if (status == MedixConsentStatus.DoNotTrack)
        {
            provider.SaveStatus(false);
            provider.NotifyUserConsentListeners(UserConsentEvent.ConsentScreenSkippedByMedix);
            return false;
        }

        if (provider.GetStatus())
        {
            provider.NotifyUserConsentListeners(UserConsentEvent.ConsentScreenSkippedArleadyAccepted);
            // The user accepted before but the service does not have it as consented, so the saved
            // answer is passed on without asking again.
            if (status != MedixConsentStatus.Consented)
            {
                Sdk.Consent.GrantConsent();
            }

            return false;
        }

        if (Sdk.Consent.ShouldShowConsentDialog)
        {
            provider.NotifyUserConsentListeners(UserConsentEvent.ConsentScreenDisplayed);
            return true;
        }

        provider.NotifyUserConsentListeners(UserConsentEvent.ConsentScreenSkippedByMedix);
        return false;
    }

    /// <summary>
    /// Saves the answer and tells the listeners before the service hears of it. A later status
    /// change from the service writes to the same saved status.
    /// </summary>
    public void GrantConsentGdpr()
    {
        ConsentProvider.SaveStatus(true);
        ConsentProvider.NotifyUserConsentListeners(UserConsentEvent.ConsentScreenBtnAcceptClicked);
        Sdk.Consent.GrantConsent();
    }

    public void RevokeConsentGdpr()
    {
        ConsentProvider.SaveStatus(false);
        ConsentProvider.NotifyUserConsentListeners(UserConsentEvent.ConsentScreenBtnDeclineCliked);
        Sdk.Consent.RevokeConsent();
    }

    /// <summary>
    /// Reads the field, not the Sdk property, so that asking does not create the service; no
    /// service yet counts as not initialized.
    /// </summary>
    public bool MedixIsInitialized() => _sdk?.IsInitialized == true;

    public PlacementLoadingState GetContentLoadingState(PlacementType type, string placementName)
    {
        CheckPlacementTypeAvailability(type);
        return _enabledPlacementsTypeWrappers[type].GetPlacementLoadingState(placementName);
    }

    /// <summary>
    /// Goes straight to the dictionary, so a type that is not enabled gives KeyNotFoundException
    /// instead of the clearer message of GetContentLoadingState.
    /// </summary>
    public bool IsPlacementLoaded(PlacementType type, string placementName) =>
        _enabledPlacementsTypeWrappers[type].IsPlacementLoaded(placementName);

    /// <summary>Loads one placement; <paramref name="displayWhenReady"/> has no effect.</summary>
    public void LoadContent(PlacementType type, string placementName, Action<PlacementLoadingState>? loadingResult, bool displayWhenReady = false)
    {
        // Checked before the type, so before the service is ready even a banner gets
        // SDKNotInitialized rather than an exception.
        if (!MedixIsInitialized())
        {
            loadingResult?.Invoke(PlacementLoadingState.SDKNotInitialized);
            return;
        }

        RefuseBanner(type);
        CheckPlacementTypeAvailability(type);
        _enabledPlacementsTypeWrappers[type].LoadContent(placementName, loadingResult);
    }

    public void LoadAndDisplayBanner(string placementName, Action<PlacementLoadingState>? loadingResult, MedixMaxAdSize maxAdSize,
        MedixBannerPosition position = MedixBannerPosition.BottomCenter) =>
        Banner().LoadAndDisplayBanner(placementName, loadingResult, maxAdSize, position);

    public void DisplayContent(PlacementType type, string placementName, string source, Action<PlacementShowHideResult>? displayCompletion,
        Action<PlacementInteractionState>? closingCompletion = null)
    {
        RefuseBanner(type);
        CheckPlacementTypeAvailability(type);
        // Stored before the display starts, because the display event reads it back through
        // GetAdDisplaySourceFromPlacementType.
        SetAdDisplaySourceFromPlacementType(type, source);
        _enabledPlacementsTypeWrappers[type].DisplayContent(placementName, displayCompletion, closingCompletion);
    }

    public void HideBanner(string placementName) => Banner().HideContent(placementName);

    public void ReloadBanner(string placementName, Action<PlacementLoadingState>? loadingResult) => Banner().ReloadContent(placementName, loadingResult);

    /// <summary>Subscribes, then tells the callback the banner's state at once.</summary>
    public void RegisterBannerDisplayStateEventCallback(BannerDisplayStateDidChange callback)
    {
        // Fetched before subscribing, so that when banners are not enabled the exception leaves no
        // callback behind.
        var banner = Banner();
        BannerDisplayStateDidChangeEvent += callback;
        callback(banner.BannerDisplayState, banner.BannerHeight);
    }

    public void UnRegisterBannerDisplayStateEventCallback(BannerDisplayStateDidChange callback) => BannerDisplayStateDidChangeEvent -= callback;

    /// <summary>
    /// Two names are sent: the app's placement last requested from the wrapper, and the network's
    /// placement from the plugin. A request has no display source, hence "none".
    /// </summary>
    public void OnAdRequestNativeEventTriggered(PlacementType placementType, string adServiceName, string placement) =>
        SendAdEvent(AdEventType.AdRequested, placementType, adServiceName, GetLastRequestedPlacementName(placementType), placement, "none");

    /// <summary>
    /// Differs from the request event in using the last displayed name and the source remembered by
    /// DisplayContent.
    /// </summary>
    public void OnAdDisplayNativeEventTriggered(PlacementType placementType, string adServiceName, string placement) =>
        SendAdEvent(AdEventType.AdDisplayed, placementType, adServiceName, GetLastDisplayedPlacementName(placementType), placement,
            GetAdDisplaySourceFromPlacementType(placementType));

    /// <summary>
    /// The source comes from the caller here, and the placement name is the last requested one, as
    /// nothing has been displayed yet.
    /// </summary>
    public void OnTriedToDisplayLoadedAd(PlacementType placementType, string adServiceName, string placement, string source) =>
        SendAdEvent(AdEventType.AdTriedToDisplay, placementType, adServiceName, GetLastRequestedPlacementName(placementType), placement, source);

    /// <summary>
    /// Null for interstitials and reward videos until DisplayContent has run for that type; banners
    /// have no stored source.
    /// </summary>
    public string? GetAdDisplaySourceFromPlacementType(PlacementType placementType) => placementType switch
    {
        PlacementType.Interstitial => _interstitialDisplaySource,
        PlacementType.RewardVideo => _rewardVideoDisplaySource,
        PlacementType.Banner => "none",
        _ => throw new ArgumentOutOfRangeException(nameof(placementType)),
    };

    private void PrepareWrappers(AdsPlacementContainer container)
    {
        if (container.IsPlacementTypeEnabled(PlacementType.Interstitial))
        {
            _enabledPlacementsTypeWrappers[PlacementType.Interstitial] = new InterstitialWrapper();
        }

        if (container.IsPlacementTypeEnabled(PlacementType.Banner))
        {
            var banner = new BannerWrapper();
            // Banner changes are passed on through this class's own event, so subscribers need not
            // know the banner wrapper.
            banner.BannerDisplayStateDidChangeEvent += OnBannerDisplayStateDidChange;
            _enabledPlacementsTypeWrappers[PlacementType.Banner] = banner;
        }

        if (container.IsPlacementTypeEnabled(PlacementType.RewardVideo))
        {
            _enabledPlacementsTypeWrappers[PlacementType.RewardVideo] = new RewardVideoWrapper(this);
        }
    }

    private void InternalInitialize(AdsPlacementContainer container, bool debug)
    {
        // Made before the consent event is hooked up, since that handler uses the provider without
        // a null check.
        _consentProvider = new BroltMedixConsentProvider();
        RegisterConsentStatusChangeEvents();
        var configuration = GenerateMedixSdkConfig(container, debug);
        // Subscribed before the start, so that a completion reported during InitializeSdk is not
        // missed.
        Sdk.Initialized += MedixSdkInitialized;
        Sdk.InitializeSdk(configuration);
        foreach (var wrapper in _enabledPlacementsTypeWrappers.Values)
        {
            wrapper.Initialize(container, this);
        }

        RegisterToMedixEvents();
        foreach (var placement in container.GetPlacementList())
        {
            // Placements are prepared last, once every wrapper is initialized and listening to the
            // service's events.
            placement.PrepareForNewLoading();
        }
    }

    /// <summary>
    /// Starts the service with the first placement's provider id, so the container must list at
    /// least one placement. A missing network key is sent as an empty text, and without debug no
    /// log level is given.
    /// </summary>
    private MedixSdkConfiguration GenerateMedixSdkConfig(AdsPlacementContainer container, bool debug) => new(
        container.GetPlacementList()[0].ProviderPlacementId,
        [new MediatedNetworkConfiguration(MediatedNetworkName, new Dictionary<string, string> { ["sdk_key"] = _appLovinSdkKey ?? string.Empty })],
        debug ? MedixLogLevel.Debug : null);

    /// <summary>
    /// Only the third value is saved: whether personal information may be collected, not the status
    /// itself.
    /// </summary>
    private void RegisterConsentStatusChangeEvents() =>
        Sdk.Consent.StatusChanged += (_, _, canCollectPersonalInfo) => _consentProvider!.SaveStatus(canCollectPersonalInfo);

    private void MedixSdkInitialized(string adUnitId)
    {
        // Unsubscribes first, so that a repeated report from the service does not raise
        // OnInitializedEvent again.
        Sdk.Initialized -= MedixSdkInitialized;
        OnInitializedEvent?.Invoke();
    }

    private void RegisterToMedixEvents()
    {
        foreach (var wrapper in _enabledPlacementsTypeWrappers.Values)
        {
            wrapper.RegisterToMedixEvents();
        }

        Sdk.ImpressionTracked += OnMedixImpressionTrackedEvent;
    }

    private void OnMedixImpressionTrackedEvent(string adUnitId, MedixImpressionData? impressionData)
    {
        var json = impressionData?.JsonRepresentation;
        if (string.IsNullOrEmpty(json))
        {
            SendEvent(AdEventType.ILRDImpressionError.StringValue(), $"{{\"medix_sdk_version\":\"{MedixSdk.SdkVersion}\",\"error_message\":\"irld_no_impression_data\"}}");
        }
        else
        {
            // The impression data is already JSON and goes in unquoted: {"a":1} becomes the object
            // under "data", not a text. Quoting it would change what receivers parse.
            SendEvent(AdEventType.ILRDImpressionData.StringValue(), $"{{\"medix_sdk_version\":\"{MedixSdk.SdkVersion}\",\"data\":{json}}}");
        }
    }

    private void CheckPlacementTypeAvailability(PlacementType type)
    {
        // Before Initialize there is no container, so every known type is reported as not enabled.
        if (_adsPlacementContainer?.IsPlacementTypeEnabled(type) == true)
        {
            return;
        }

        switch (type)
        {
            case PlacementType.Interstitial:
                throw new InvalidOperationException("Interstitial placements were not enabled");
            case PlacementType.RewardVideo:
                throw new InvalidOperationException("RewardVideo placements were not enabled");
            case PlacementType.Banner:
                throw new InvalidOperationException("Banner placements were not enabled");
        }
    }

    private static void RefuseBanner(PlacementType type)
    {
        if (type == PlacementType.Banner)
        {
            throw new ArgumentException("type cannot be banner, use LoadAndDisplayBanner instead");
        }
    }

    private BannerWrapper Banner()
    {
        CheckPlacementTypeAvailability(PlacementType.Banner);
        // The cast holds because PrepareWrappers stores only a BannerWrapper under this key.
        return (BannerWrapper)_enabledPlacementsTypeWrappers[PlacementType.Banner];
    }

    private string? GetLastRequestedPlacementName(PlacementType type) => _enabledPlacementsTypeWrappers[type].GetLastRequestedPlacementName();

    private string? GetLastDisplayedPlacementName(PlacementType type) => _enabledPlacementsTypeWrappers[type].GetLastDisplayedPlacementName();

    /// <summary>
    /// A banner's source is accepted but not stored, matching the fixed "none" that the getter
    /// returns.
    /// </summary>
    private void SetAdDisplaySourceFromPlacementType(PlacementType placementType, string source)
    {
        switch (placementType)
        {
            case PlacementType.Interstitial:
                _interstitialDisplaySource = source;
                break;
            case PlacementType.RewardVideo:
                _rewardVideoDisplaySource = source;
                break;
            case PlacementType.Banner:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(placementType));
        }
    }

    /// <summary>
    /// The event name and the placement type are sent as their text values; a null source is passed
    /// on to the container as it is.
    /// </summary>
    private void SendAdEvent(AdEventType eventType, PlacementType placementType, string advertiser, string? metaplacement, string placement, string? source) =>
        SendEvent(eventType.StringValue(), new AdEventContainer(advertiser, metaplacement, placement, placementType.EventStringValue(), source).ToJSONString());

    private void SendEvent(string eventType, string value)
    {
        // Throws rather than dropping the event, so a missing subscriber shows up at the call that
        // sent it.
        var listeners = OnEventSent ?? throw new InvalidOperationException(NoListenerMessage);
        listeners(eventType, value);
    }

    /// <summary>
    /// Unlike ad events, a banner change without subscribers is simply not reported.
    /// </summary>
    private void OnBannerDisplayStateDidChange(PlacementDisplayState newDisplayState, float bannerHeight) =>
        BannerDisplayStateDidChangeEvent?.Invoke(newDisplayState, bannerHeight);
}
