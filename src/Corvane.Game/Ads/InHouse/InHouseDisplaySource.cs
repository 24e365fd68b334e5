namespace InHouseAds;

/// <summary>Where a route interstitial is offered from.</summary>
public enum InHouseDisplaySource
{
    EndGame = 0,
    PauseMenu = 1,
}
