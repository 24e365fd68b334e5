/*
 * Builds the type and value texts of the app's analytics events and passes them to the kit's
 * sender. The public methods pick an EventTypeApp member and their data; private helpers turn the
 * data into compact JSON, and Send turns the member into its text. Only SendEvent skips this path,
 * handing over both texts as given. Nothing is queued or retried here, so an exception from
 * serialising or sending reaches the caller.
 */
using Brolt.Kit.BaseKit.Utils;
using Brolt.Kit.EventKit;
using Song;

namespace Events;

/// <summary>Turns the app's happenings into event texts for the kit's sender; keeps no state and catches nothing.</summary>
public sealed class EventManagerImpl : EventManager
{
    private const string InGameScreen = "app_screen_in_game";
    private const string EndGameScreen = "app_screen_end_game";
    private const string GdprPopup = "app_popup_gdpr";

    private readonly IEventSender _eventSender;

    public EventManagerImpl(IEventSender eventSender)
    {
        Precondition.CheckNotNull(eventSender);
        _eventSender = eventSender;
    }

    /// <summary>
    /// The caller chooses the type text here, so it is not checked against EventTypeApp.
    /// </summary>
    public void SendEvent(string eventType, string eventValue) => _eventSender.SendEvent(eventType, eventValue);

    public void SendEventResultGameClickRetry() => SendEndGameButton("retry");

    public void SendEventResultGameClickCatalog() => SendEndGameButton("catalog");

    public void SendEventResultGameClickNextSong() => SendEndGameButton("next");

    /// <summary>
    /// The popup counts as the current view and the caller's screen as its source, the same pairing
    /// the accept and decline clicks use, so the three events can be matched.
    /// </summary>
    public void SendGdprConsentDisplayedEvent(string screenSourceShow) =>
        Send(EventTypeApp.ViewDisplay, new EventViewDisplay(screenSourceShow, GdprPopup).ToJson());

    public void SendGdprConsentAcceptedClickEvent(string screenSourceShow) =>
        Send(EventTypeApp.ButtonPressed, new EventButtonPressed(screenSourceShow, GdprPopup, "gdpr_accepted", string.Empty).ToJson());

    public void SendGdprConsentDeclinedClickEvent(string screenSourceShow) =>
        Send(EventTypeApp.ButtonPressed, new EventButtonPressed(screenSourceShow, GdprPopup, "gdpr_declined", string.Empty).ToJson());

    public void SendGameStart(ISong song) => SendTrack(EventTypeApp.InGameStart, song);

    public void SendGameAbove30Sec(ISong song) => SendTrack(EventTypeApp.GameAbove30Sec, song);

    public void SendContentBundleDownloadStart(string url) => SendUrl(EventTypeApp.ContentBundleDownloadStart, url);

    public void SendContentBundleDownloadEnd(string url, float duration, bool success) =>
        SendDownloadEnd(EventTypeApp.ContentBundleDownloadEnd, url, duration, success);

    public void SendContentConfigDownloadStart(string url) => SendUrl(EventTypeApp.ContentConfigDownloadStart, url);

    public void SendContentConfigDownloadEnd(string url, float duration, bool success) =>
        SendDownloadEnd(EventTypeApp.ContentConfigDownloadEnd, url, duration, success);

    public void SendAccompanimentDownloadStart(string url) => SendUrl(EventTypeApp.AccompanimentDownloadStart, url);

    public void SendAccompanimentDownloadEnd(string url, float duration, bool success) =>
        SendDownloadEnd(EventTypeApp.AccompanimentDownloadEnd, url, duration, success);

    public void EnableTrackingTransparency(bool enabled) => _eventSender.EnableTrackingTransparency(enabled);

    /// <summary>
    /// The source is the game screen, since the end screen follows it. For retry the value is
    /// {"source":"app_screen_in_game","current":"app_screen_end_game","button_kind":"retry","button_content":""}.
    /// </summary>
    private void SendEndGameButton(string buttonKind) =>
        Send(EventTypeApp.ButtonPressed, new EventButtonPressed(InGameScreen, EndGameScreen, buttonKind, string.Empty).ToJson());

    private void SendTrack(EventTypeApp type, ISong song)
    {
        Precondition.CheckNotNull(song);
        // The dictionary key is written as it stands, so "track_id" is the property name in the
        // JSON; renaming it changes what is sent.
        Send(type, EventJson.Write(new Dictionary<string, object> { ["track_id"] = song.GetId() }));
    }

    private void SendUrl(EventTypeApp type, string url) =>
        Send(type, EventJson.Write(new Dictionary<string, object> { ["url"] = url }));

    /// <summary>
    /// Values are typed as object so that the serializer writes each by its runtime type, for
    /// example {"url":"a","duration":1.5,"success":true}. The duration must be finite: with these
    /// options JsonSerializer throws on NaN and infinity.
    /// </summary>
    private void SendDownloadEnd(EventTypeApp type, string url, float duration, bool success) =>
        Send(type, EventJson.Write(new Dictionary<string, object> { ["url"] = url, ["duration"] = duration, ["success"] = success }));

    /// <summary>
    /// The member's text is looked up before the sender is called, so a type without a text throws
    /// and sends nothing.
    /// </summary>
    private void Send(EventTypeApp type, string value) => _eventSender.SendEvent(type.StringValue(), value);
}
