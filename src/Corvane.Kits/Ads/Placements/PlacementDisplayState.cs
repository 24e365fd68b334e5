/*
 * Tells whether a placement's ad is on screen; placements start at NotDisplayed.
 */
namespace BroltKits.BaseAds;

public enum PlacementDisplayState
{
    NotDisplayed = 0,
    Displayed = 1,
}
