namespace BroltKits.BaseAds;

/// <summary>Where a placement's ad stands; <see cref="SDKNotInitialized"/> only ever reaches a loading callback.</summary>
public enum PlacementLoadingState
{
    NotLoaded = 0,
    Failure = 1,
    Expired = 2,
    Loading = 3,
    Loaded = 4,
    SDKNotInitialized = 5,
}
