using Brolt.Kit.BaseKit.Utils;

namespace BroltKits.BaseAds;

/// <summary>
/// One named slot of the app for ads of one type, bound to one ad unit of the mediation service. The type
/// wrappers drive its three states and keep the callbacks of its current load and display.
/// </summary>
public sealed class AdsPlacement
{
    private readonly string _appPlacementName;
    private readonly string _androidProviderPlacementId;
    private readonly string _iosProviderPlacementId;
    private readonly PlacementType _placementType;
    private Action<PlacementLoadingState>? _loadingCompletionAction;
    private Action<PlacementShowHideResult>? _displayCompletionAction;
    private Action<PlacementInteractionState>? _closingCompletionAction;

    public AdsPlacement(string appPlacementName, string androidProviderPlacementId, string iosProviderPlacementId, PlacementType placementType)
    {
        Precondition.CheckNotNull(appPlacementName);
        Precondition.CheckNotNull(androidProviderPlacementId);
        Precondition.CheckNotNull(iosProviderPlacementId);
        _appPlacementName = appPlacementName;
        _androidProviderPlacementId = androidProviderPlacementId;
        _iosProviderPlacementId = iosProviderPlacementId;
        _placementType = placementType;
    }

    public string AppPlacementName => _appPlacementName;

    public PlacementType PlacementType => _placementType;

    /// <summary>The ad unit id on the device; the iOS one is carried for the other platform only.</summary>
    public string ProviderPlacementId
    {
        get => _androidProviderPlacementId;

        // Fixed at construction: the container indexes placements by it.
        set { }
    }

    public string IosProviderPlacementId => _iosProviderPlacementId;

    public PlacementLoadingState LoadingState { get; set; } = PlacementLoadingState.NotLoaded;

    public PlacementDisplayState DisplayState { get; set; } = PlacementDisplayState.NotDisplayed;

    public PlacementInteractionState InteractionState { get; set; } = PlacementInteractionState.None;

    public void PrepareForNewLoading()
    {
        LoadingState = PlacementLoadingState.NotLoaded;
        _loadingCompletionAction = null;
    }

    public void PrepareForNewDisplay()
    {
        DisplayState = PlacementDisplayState.NotDisplayed;
        InteractionState = PlacementInteractionState.None;
        _displayCompletionAction = null;
        _closingCompletionAction = null;
    }

    public void SetLoadingCompletionAction(Action<PlacementLoadingState>? action) => _loadingCompletionAction = action;

    public void SetDisplayCompletionAction(Action<PlacementShowHideResult>? action) => _displayCompletionAction = action;

    public void SetClosingCompletionAction(Action<PlacementInteractionState>? action) => _closingCompletionAction = action;

    /// <summary>Tells the current load's callback the loading state; the callback stays stored.</summary>
    public void NotifyLoadingCompleted() => _loadingCompletionAction?.Invoke(LoadingState);

    /// <summary>Shown: the display callback succeeds; gone: the closing callback learns the interaction. Both stay stored.</summary>
    public void NotifyDisplayStateDidChange()
    {
        if (DisplayState == PlacementDisplayState.NotDisplayed)
        {
            _closingCompletionAction?.Invoke(InteractionState);
        }
        else
        {
            _displayCompletionAction?.Invoke(PlacementShowHideResult.ShowHideSucceeded);
        }
    }
}
