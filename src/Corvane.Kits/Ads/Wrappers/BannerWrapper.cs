/*
 * Runs banner ads through the service's banner interface. LoadAndDisplayBanner makes a placement
 * the current one and requests its banner; the service's loaded and failed notifications are then
 * applied to that current placement, updating its state, its callbacks and the display event.
 * HideContent keeps the loaded banner for later, while ReloadContent hides, destroys and requests
 * anew. Initialize must run before anything that reaches the service, because the service is found
 * through the parent wrapper.
 */
using Corvane.Engine.Core;
using Corvane.Platform.Ads;

namespace BroltKits.BaseAds;

/// <summary>
/// Banner placements: loaded and shown in one step, kept on screen until hidden, one current banner at a time.
/// A reload replaces the banner at most once every 30 seconds, counted from the last banner request.
/// </summary>
public sealed class BannerWrapper : PlacementTypeWrapper
{
    /// <summary>
    /// In seconds. The comparison is strict, so a reload exactly 30 seconds after the last request
    /// is allowed.
    /// </summary>
    private const double _bannerRecreateTreshold = 30.0;

    /// <summary>
    /// Keyed by app placement name and read only by ReloadContent, whose callers give no size or
    /// position.
    /// </summary>
    private readonly Dictionary<string, (MedixMaxAdSize Size, MedixBannerPosition Position)> _lastRequests = [];
    private double _lastBannerCreationRequestDate;
    /// <summary>
    /// Null until LoadAndDisplayBanner finds a placement; the state and name properties then report
    /// no banner.
    /// </summary>
    private AdsPlacement? _uniqueBannerPlacement;
    private BroltMedixWrapper _parentWrapper = null!;

    public event BannerDisplayStateDidChange? BannerDisplayStateDidChangeEvent;

    public float BannerHeight { get; private set; }

    public PlacementDisplayState BannerDisplayState => _uniqueBannerPlacement?.DisplayState ?? PlacementDisplayState.NotDisplayed;

    private MedixBanners Sdk => _parentWrapper.Sdk.Banners;

    // The 30-second reload guard runs on the app's real-time clock, not the device's local date: a player who
    // sets the clock back would otherwise get no banner until the date caught up again.
    private static double Now => EngineApp.Current.RealtimeSinceStartup;

    public override void Initialize(AdsPlacementContainer placementsContainer, BroltMedixWrapper parentWrapper)
    {
        base.Initialize(placementsContainer, parentWrapper);
        // Must precede the Sdk call below, which goes through this field.
        _parentWrapper = parentWrapper;
        BannerHeight = 0;
        _uniqueBannerPlacement = null;
        Sdk.Initialize(placementsContainer.GetPlacementsListIdsForType(PlacementType.Banner));
        // Backdated by the full threshold so the first reload is not refused: at 5 s it stores
        // -25, and 5 - (-25) = 30 is not below 30.
        _lastBannerCreationRequestDate = Now - _bannerRecreateTreshold;
    }

    public override void RegisterToMedixEvents()
    {
        Sdk.Loaded += OnBannerLoaded;
        Sdk.Failed += OnBannerFailed;
    }

    /// <summary>
    /// A banner needs a size and a position, which this signature cannot carry, so the inherited
    /// load and display calls throw.
    /// </summary>
    public override void LoadContent(string placementName, Action<PlacementLoadingState>? loadingResult) =>
        throw new MethodAccessException("Should not be called for Banner, Use LoadAndDisplayBanner() instead");

    public override void DisplayContent(string placementName, Action<PlacementShowHideResult>? displayCompletion, Action<PlacementInteractionState>? closingCompletion = null) =>
        throw new MethodAccessException("Should not be called for Banner, Use LoadAndDisplayBanner() instead");

    /// <summary>Whether the placement holds a loaded banner (shown or hidden).</summary>
    public override bool IsPlacementLoaded(string placementName) =>
        _placementsContainer.GetPlacementForName(placementName)?.LoadingState == PlacementLoadingState.Loaded;

    public override string? GetLastRequestedPlacementName() => _uniqueBannerPlacement?.AppPlacementName;

    public override string? GetLastDisplayedPlacementName() => _uniqueBannerPlacement?.AppPlacementName;

    public void LoadAndDisplayBanner(string placementName, Action<PlacementLoadingState>? loadingResult, MedixMaxAdSize maxAdSize, MedixBannerPosition position)
    {
        _uniqueBannerPlacement = _placementsContainer.GetPlacementForName(placementName);
        var placement = _uniqueBannerPlacement;
        if (placement is null)
        {
            loadingResult?.Invoke(PlacementLoadingState.Failure);
            return;
        }

        // Recorded before the state is examined. A banner already loaded or loading keeps its
        // present size and position, and the new ones are used by the next reload.
        _lastRequests[placementName] = (maxAdSize, position);
        switch (placement.LoadingState)
        {
            case PlacementLoadingState.Loaded:
                loadingResult?.Invoke(PlacementLoadingState.Loaded);
                Sdk.ShowBanner(placement.ProviderPlacementId, true);
                return;
            // The new callback hears Loading once and is not stored; the callback of the pending
            // request still receives the outcome.
            case PlacementLoadingState.Loading:
                loadingResult?.Invoke(PlacementLoadingState.Loading);
                return;
        }

        // NotLoaded, Failure and Expired lead here. State and callback are set before the request,
        // so an answer arriving during the call finds them in place.
        placement.LoadingState = PlacementLoadingState.Loading;
        placement.SetLoadingCompletionAction(loadingResult);
        _parentWrapper.OnAdRequestNativeEventTriggered(PlacementType.Banner, BroltAdService.AdServiceNameMedix, placement.ProviderPlacementId);
        _lastBannerCreationRequestDate = Now;
        Sdk.RequestBanner(placement.ProviderPlacementId, position, maxAdSize, string.Empty, string.Empty);
    }

    public void HideContent(string placementName)
    {
        var placement = _placementsContainer.GetPlacementForName(placementName);
        if (placement is null)
        {
            return;
        }

        Sdk.ShowBanner(placement.ProviderPlacementId, false);
        // Changed before the notification, which picks the callback by this state. LoadingState
        // stays Loaded, so a later LoadAndDisplayBanner shows the same banner without a request.
        placement.DisplayState = PlacementDisplayState.NotDisplayed;
        OnBannerDisplayStateDidChange(placement);
    }

    public void ReloadContent(string placementName, Action<PlacementLoadingState>? loadingResult)
    {
        // Each pass undoes one state and checks again. A displayed, loaded banner takes three:
        // hide, destroy, then request.
        while (true)
        {
            var placement = _placementsContainer.GetPlacementForName(placementName);
            // Too early means Failure with the present banner left alone: 20 s after the last
            // request is refused, 30 s is accepted.
            if (placement is null || Now - _lastBannerCreationRequestDate < _bannerRecreateTreshold)
            {
                loadingResult?.Invoke(PlacementLoadingState.Failure);
                return;
            }

            if (placement.DisplayState == PlacementDisplayState.Displayed)
            {
                HideContent(placementName);
                continue;
            }

            if (placement.LoadingState == PlacementLoadingState.Loaded)
            {
                Sdk.DestroyBanner(placement.ProviderPlacementId);
                // Without this reset the placement would still count as Loaded, and the loop would
                // destroy it again instead of requesting a new one.
                placement.PrepareForNewLoading();
                continue;
            }

            placement.PrepareForNewDisplay();

            // The fresh banner goes where and at the size the last one of this placement was asked for.
            var (size, position) = _lastRequests.GetValueOrDefault(placementName, (MedixMaxAdSize.Banner320x50, MedixBannerPosition.BottomCenter));
            LoadAndDisplayBanner(placementName, loadingResult, size, position);
            return;
        }
    }

    private void OnBannerLoaded(string adUnitId, float height)
    {
        var placement = _uniqueBannerPlacement ?? throw new InvalidOperationException("[MedixWrapper][Banner] placement not found");
        // Stored first, because the display event raised below passes this height on.
        BannerHeight = height;
        placement.LoadingState = PlacementLoadingState.Loaded;
        placement.NotifyLoadingCompleted();
        // A loaded banner counts as displayed with no separate show call. The loading callback has
        // already run by now, so it hears of the load before the display event goes out.
        placement.DisplayState = PlacementDisplayState.Displayed;
        OnBannerDisplayStateDidChange(placement);
        _parentWrapper.OnAdDisplayNativeEventTriggered(PlacementType.Banner, BroltAdService.AdServiceNameMedix, placement.ProviderPlacementId);
    }

    private void OnBannerFailed(string adUnitId, string error)
    {
        var placement = _uniqueBannerPlacement ?? throw new InvalidOperationException("[MedixWrapper][Banner] placement not found");
        placement.LoadingState = PlacementLoadingState.Failure;
        // The callback must hear Failure before the reset clears it; the placement then rests at
        // NotLoaded, ready for another request.
        placement.NotifyLoadingCompleted();
        placement.PrepareForNewLoading();
    }

    private void OnBannerDisplayStateDidChange(AdsPlacement placement)
    {
        // The placement's own callback runs before the event's subscribers; callers must have set
        // DisplayState already.
        placement.NotifyDisplayStateDidChange();
        BannerDisplayStateDidChangeEvent?.Invoke(placement.DisplayState, BannerHeight);
    }
}
