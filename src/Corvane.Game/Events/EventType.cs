namespace Events;

/// <summary>Event types named by their members: the game report goes out as "GameReport".</summary>
public enum EventType
{
    AdvertisingId,
    AdRequested,
    AdTriedToDisplay,
    AdDisplayed,
    ILRDImpressionData,
    ILRDImpressionError,
    GameReport,
}
