/*
 * Takes a full-screen ad from request to close. LoadContent leads to RequestAd and ends in
 * OnLoaded or OnLoadFailed; DisplayContent leads to ShowAd, followed by OnShown and OnGone.
 * Subclasses supply the service calls and use the protected handlers for its notifications, while
 * the state and callbacks live in the AdsPlacement. Initialize must come first, as it sets the
 * container and the parent wrapper.
 */
namespace BroltKits.BaseAds;

/// <summary>
/// The state machine shared by interstitials and rewarded videos: a request per placement while none is pending,
/// a display only of an ad the service holds ready, and the service's notifications applied by ad unit id.
/// </summary>
public abstract class FullscreenPlacementWrapper : PlacementTypeWrapper
{
    protected string? _lastRequestedPlacementName;
    /// <summary>
    /// Set when a show is requested, before the service confirms that the ad appeared.
    /// </summary>
    protected string? _lastDisplayedPlacementName;
    protected BroltMedixWrapper _parentWrapper = null!;

    protected abstract PlacementType Type { get; }

    protected abstract string PlacementNotFoundMessage { get; }

    public override void Initialize(AdsPlacementContainer placementsContainer, BroltMedixWrapper parentWrapper)
    {
        base.Initialize(placementsContainer, parentWrapper);
        _parentWrapper = parentWrapper;
        PrepareAdUnits(placementsContainer.GetPlacementsListIdsForType(Type));
        _lastRequestedPlacementName = null;
        _lastDisplayedPlacementName = null;
    }

    public override void LoadContent(string placementName, Action<PlacementLoadingState>? loadingResult)
    {
        var placement = _placementsContainer.GetPlacementForName(placementName);
        if (placement is null)
        {
            loadingResult?.Invoke(PlacementLoadingState.Failure);
            return;
        }

        if (placement.LoadingState == PlacementLoadingState.Loading)
        {
            // The newest caller replaces the stored callback, hears Loading now and receives the
            // outcome later; no second request is sent.
            placement.SetLoadingCompletionAction(loadingResult);
            loadingResult?.Invoke(PlacementLoadingState.Loading);
            return;
        }

        // The service is asked rather than LoadingState, which DisplayContent resets and OnExpired
        // changes. The callback is answered here and not stored.
        if (IsAdReady(placement.ProviderPlacementId))
        {
            loadingResult?.Invoke(PlacementLoadingState.Loaded);
            return;
        }

        // State and callback are in place before RequestAd, so an immediate answer reaches the
        // callback and a repeated call takes the pending branch.
        placement.LoadingState = PlacementLoadingState.Loading;
        placement.SetLoadingCompletionAction(loadingResult);
        _lastRequestedPlacementName = placementName;
        _parentWrapper.OnAdRequestNativeEventTriggered(Type, BroltAdService.AdServiceNameMedix, placement.ProviderPlacementId);
        RequestAd(placement);
    }

    public override void DisplayContent(string placementName, Action<PlacementShowHideResult>? displayCompletion, Action<PlacementInteractionState>? closingCompletion = null)
    {
        var placement = _placementsContainer.GetPlacementForName(placementName);
        // On failure neither callback is stored, so the closing callback will not run for this
        // attempt.
        if (placement is null || !IsAdReady(placement.ProviderPlacementId))
        {
            displayCompletion?.Invoke(PlacementShowHideResult.ShowHideFailed);
            return;
        }

        placement.SetDisplayCompletionAction(displayCompletion);
        placement.SetClosingCompletionAction(closingCompletion);
        _lastDisplayedPlacementName = placementName;
        _parentWrapper.OnAdDisplayNativeEventTriggered(Type, BroltAdService.AdServiceNameMedix, placement.ProviderPlacementId);
        ShowAd(placement);
        // The ad is used up, so the placement returns to NotLoaded. The display and closing
        // callbacks survive this reset, as OnShown and OnGone still need them.
        placement.PrepareForNewLoading();
    }

    /// <summary>Asks the service itself, not the stored state.</summary>
    public override bool IsPlacementLoaded(string placementName) =>
        _placementsContainer.GetPlacementForName(placementName) is { } placement && IsAdReady(placement.ProviderPlacementId);

    public override string? GetLastRequestedPlacementName() => _lastRequestedPlacementName;

    public override string? GetLastDisplayedPlacementName() => _lastDisplayedPlacementName;

    protected abstract void PrepareAdUnits(List<string> adUnitIds);

    protected abstract bool IsAdReady(string adUnitId);

    protected abstract void RequestAd(AdsPlacement placement);

    protected abstract void ShowAd(AdsPlacement placement);

    /// <summary>
    /// An ad unit id outside the container throws instead of being ignored.
    /// </summary>
    protected AdsPlacement Find(string adUnitId) =>
        _placementsContainer.GetPlacementForId(adUnitId) ?? throw new InvalidOperationException(PlacementNotFoundMessage);

    protected void OnLoadFailed(string adUnitId, string error)
    {
        var placement = Find(adUnitId);
        placement.LoadingState = PlacementLoadingState.Failure;
        // Notified before the reset, which would erase both the callback and the Failure it
        // reports.
        placement.NotifyLoadingCompleted();
        placement.PrepareForNewLoading();
    }

    protected void OnLoaded(string adUnitId)
    {
        var placement = Find(adUnitId);
        placement.LoadingState = PlacementLoadingState.Loaded;
        // Kept last because the callback may display the ad at once, which resets LoadingState; a
        // later write here would undo that.
        placement.NotifyLoadingCompleted();
    }

    /// <summary>
    /// No callback hears of the expiry; only the stored state changes.
    /// </summary>
    protected void OnExpired(string adUnitId) => Find(adUnitId).LoadingState = PlacementLoadingState.Expired;

    protected void OnShown(string adUnitId)
    {
        var placement = Find(adUnitId);
        placement.DisplayState = PlacementDisplayState.Displayed;
        placement.NotifyDisplayStateDidChange();
    }

    protected void OnGone(string adUnitId)
    {
        var placement = Find(adUnitId);
        placement.DisplayState = PlacementDisplayState.NotDisplayed;
        // The closing callback must read InteractionState before the reset sets it to None: a
        // Rewarded ad reports Rewarded, and only then are state and callbacks cleared.
        placement.NotifyDisplayStateDidChange();
        placement.PrepareForNewDisplay();
    }
}
