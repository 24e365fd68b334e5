namespace BroltKits.BaseAds.Events;

public static class EventTypeExtensions
{
    /// <summary>The event type text of an ad event.</summary>
    public static string StringValue(this AdEventType type) => type switch
    {
        AdEventType.AdRequested => "ad_requested",
        AdEventType.AdTriedToDisplay => "ad_tried_to_display",
        AdEventType.AdDisplayed => "ad_displayed",
        AdEventType.ILRDImpressionData => "adilrd_impression_data",
        AdEventType.ILRDImpressionError => "adilrd_impression_error",
        _ => throw new ArgumentException("Unknown EventType"),
    };
}
