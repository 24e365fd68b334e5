namespace Events;

public static class EventTypeExtensions
{
    // Indexed by the member, in the enumeration's order.
    private static readonly string[] Texts =
    [
        "advertising_id",
        "ad_requested",
        "ad_tried_to_display",
        "ad_displayed",
        "adilrd_impression_data",
        "adilrd_impression_error",
        "game_report",
    ];

    /// <summary>The event type's text in the event service's spelling.</summary>
    public static string StringValue(this EventType type) =>
        (int)type >= 0 && (int)type < Texts.Length ? Texts[(int)type] : throw new ArgumentException("Unknown EventType");
}
