namespace BroltKits.BaseAds.Events;

public enum AdEventType
{
    AdRequested = 0,
    AdTriedToDisplay = 1,
    AdDisplayed = 2,
    ILRDImpressionData = 3,
    ILRDImpressionError = 4,
}
