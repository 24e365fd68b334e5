/*
 * Lists the app's analytics events in an order that matters: StringValue uses a member's number,
 * counted from 0, as an index into its text array, so adding, removing or moving a member needs
 * the same change there.
 */
namespace Events;

/// <summary>The app's event types; only their texts (<see cref="EventTypeAppExtensions.StringValue"/>) leave the app.</summary>
public enum EventTypeApp
{
    AdvertisingId,
    AdRequested,
    AdDisplayed,
    CustomRatingPopupDisplayed,
    CustomRatingPopupClickOk,
    CustomRatingPopupClickNoThanks,
    ApplicationStart,
    ContentBundleDownloadStart,
    ContentBundleDownloadEnd,
    ContentConfigDownloadStart,
    ContentConfigDownloadEnd,
    AccompanimentDownloadStart,
    AccompanimentDownloadEnd,
    AccompanimentDownloaderError,
    LocalNotificationClicked,
    GameReport,
    DisplayChordSelector,
    RemovedChord,
    AddedChord,
    ViewDisplay,
    ButtonPressed,
    InGameStart,
    GameAbove30Sec,
}
