namespace BroltKits.BaseAds;

/// <summary>Drives the placements of one type from the app's calls and the mediation service's notifications.</summary>
public abstract class PlacementTypeWrapper
{
    protected AdsPlacementContainer _placementsContainer = null!;

    public virtual void Initialize(AdsPlacementContainer placementsContainer, BroltMedixWrapper parentWrapper) =>
        _placementsContainer = placementsContainer;

    public abstract void RegisterToMedixEvents();

    public abstract void LoadContent(string placementName, Action<PlacementLoadingState>? loadingResult);

    public abstract void DisplayContent(string placementName, Action<PlacementShowHideResult>? displayCompletion, Action<PlacementInteractionState>? closingCompletion = null);

    /// <summary>The placement's stored loading state; <see cref="PlacementLoadingState.Failure"/> for a name no placement has.</summary>
    public virtual PlacementLoadingState GetPlacementLoadingState(string placementName) =>
        _placementsContainer.GetPlacementForName(placementName)?.LoadingState ?? PlacementLoadingState.Failure;

    public abstract bool IsPlacementLoaded(string placementName);

    public abstract string? GetLastRequestedPlacementName();

    public abstract string? GetLastDisplayedPlacementName();
}
