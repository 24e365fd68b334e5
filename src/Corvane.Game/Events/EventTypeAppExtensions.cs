/*
 * Finds the text sent for an EventTypeApp member by using its number as an index into a fixed
 * array.
 */
namespace Events;

/// <summary>
/// Texts cannot be derived from member names: ContentBundleDownloadStart is number 7 and gives
/// "download_catalogue_start". The array holds 23 texts, so numbers 0 to 22 are valid, and a cast
/// value such as 23 or -1 throws ArgumentException.
/// </summary>
public static class EventTypeAppExtensions
{
    // Indexed by the member, in the enumeration's order.
    private static readonly string[] Texts =
    [
        "advertising_id",
        "ad_requested",
        "ad_displayed",
        "custom_rating_popup_displayed",
        "custom_rating_popup_click_ok",
        "custom_rating_popup_click_no_thanks",
        "application_start",
        "download_catalogue_start",
        "download_catalogue_end",
        "download_catalogue_config_start",
        "download_catalogue_config_end",
        "download_accompaniment_start",
        "download_accompaniment_end",
        "accompaniment_downloader_error",
        "local_notification_clicked",
        "game_report",
        "chord_selector_displayed",
        "chord_removed",
        "chord_added",
        "view_display",
        "button_pressed",
        "game_start",
        "game_above_30_sec",
    ];

    /// <summary>The event type's text as the event service knows it.</summary>
    public static string StringValue(this EventTypeApp type) =>
        (int)type >= 0 && (int)type < Texts.Length ? Texts[(int)type] : throw new ArgumentException("Unknown EventTypeApp");
}
