/*
 * Carries the outcome of a display attempt to the display callback.
 */
namespace BroltKits.BaseAds;

public enum PlacementShowHideResult
{
    ShowHideFailed = 0,
    ShowHideSucceeded = 1,
}
