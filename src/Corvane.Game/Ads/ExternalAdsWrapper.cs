using BroltKits.BaseAds;

namespace Ads;

/// <summary>The app's one way to ads, so that screens and routes never touch the ads kit.</summary>
public interface ExternalAdsWrapper
{
    void LoadContent(PlacementType type, string placementName, Action<PlacementLoadingState>? loadingResult, bool displayWhenReady = false);

    void DisplayContent(PlacementType type, string placementName, Action<PlacementShowHideResult>? displayCompletion,
        Action<PlacementInteractionState>? closingCompletion = null);

    bool IsInitialized();

    /// <summary>Called once the service is ready; an action added after that is never called, so ask <see cref="IsInitialized"/> first.</summary>
    void RegisterToInitialization(Action onInitialization);

    void UnregisterToInitialization(Action onInitialization);

    void OnTriedToDisplayLoadedAd(PlacementType placementType, string placement);
}
