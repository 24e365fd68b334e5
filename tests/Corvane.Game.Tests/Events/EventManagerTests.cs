/*
 * Checks which event type and JSON value EventManagerImpl passes to its IEventSender for each
 * call, and which texts the event enums turn into. A RecordingSender stands where the kit's sender
 * would be and keeps what it is given in lists. xUnit builds a new instance of the class for each
 * case, so those lists start empty and a count of one means one call.
 */
using Brolt.Kit.EventKit;
using Corvane.Game.Tests.InGame;
using Events;

namespace Corvane.Game.Tests.Events;

public class EventManagerTests
{
    /// <summary>
    /// The placeholder is filled with Replace, not string.Format, because the JSON's own braces
    /// would be read as format items. Replacing it with "retry" gives "button_kind":"retry".
    /// </summary>
    private const string EndGame = "{\"source\":\"app_screen_in_game\",\"current\":\"app_screen_end_game\",\"button_kind\":\"{0}\",\"button_content\":\"\"}";

    private readonly RecordingSender _sender = new();
    private readonly EventManagerImpl _events;

    public EventManagerTests() => _events = new EventManagerImpl(_sender);

    /// <summary>
    /// Each row holds a label, the call to make, and the exact type and value expected. Values are
    /// compared as whole strings, so field order, escaping and number format all count: 1.5f must
    /// appear as 1.5, 3f as 3, a"b as a\"b, and the &amp; in an address stays as it is. The "report
    /// as given" row passes the member name GameReport, which must arrive unchanged and not as
    /// game_report.
    /// </summary>
    public static TheoryData<string, Action<EventManager>, string, string> Senders => new()
    {
        { "retry", e => e.SendEventResultGameClickRetry(), "button_pressed", EndGame.Replace("{0}", "retry", StringComparison.Ordinal) },
        { "catalog", e => e.SendEventResultGameClickCatalog(), "button_pressed", EndGame.Replace("{0}", "catalog", StringComparison.Ordinal) },
        { "next", e => e.SendEventResultGameClickNextSong(), "button_pressed", EndGame.Replace("{0}", "next", StringComparison.Ordinal) },
        { "consent shown", e => e.SendGdprConsentDisplayedEvent("app_launch"), "view_display", "{\"source\":\"app_launch\",\"current\":\"app_popup_gdpr\"}" },
        {
            "consent accepted", e => e.SendGdprConsentAcceptedClickEvent("app_launch"), "button_pressed",
            "{\"source\":\"app_launch\",\"current\":\"app_popup_gdpr\",\"button_kind\":\"gdpr_accepted\",\"button_content\":\"\"}"
        },
        {
            "consent declined", e => e.SendGdprConsentDeclinedClickEvent("app_launch"), "button_pressed",
            "{\"source\":\"app_launch\",\"current\":\"app_popup_gdpr\",\"button_kind\":\"gdpr_declined\",\"button_content\":\"\"}"
        },
        { "game start", e => e.SendGameStart(new TestSong("abc", "")), "game_start", "{\"track_id\":\"abc\"}" },
        { "past thirty seconds", e => e.SendGameAbove30Sec(new TestSong("a\"b", "")), "game_above_30_sec", "{\"track_id\":\"a\\\"b\"}" },
        { "bundle start", e => e.SendContentBundleDownloadStart("https://c/a?b=1&c"), "download_catalogue_start", "{\"url\":\"https://c/a?b=1&c\"}" },
        {
            "bundle end", e => e.SendContentBundleDownloadEnd("https://c/b", 1.5f, true), "download_catalogue_end",
            "{\"url\":\"https://c/b\",\"duration\":1.5,\"success\":true}"
        },
        { "config start", e => e.SendContentConfigDownloadStart("u"), "download_catalogue_config_start", "{\"url\":\"u\"}" },
        { "config end", e => e.SendContentConfigDownloadEnd("u", 0.25f, false), "download_catalogue_config_end", "{\"url\":\"u\",\"duration\":0.25,\"success\":false}" },
        { "accompaniment start", e => e.SendAccompanimentDownloadStart("u"), "download_accompaniment_start", "{\"url\":\"u\"}" },
        { "accompaniment end", e => e.SendAccompanimentDownloadEnd("u", 3f, true), "download_accompaniment_end", "{\"url\":\"u\",\"duration\":3,\"success\":true}" },
        { "report as given", e => e.SendEvent(nameof(EventType.GameReport), "{\"score\":12}"), "GameReport", "{\"score\":12}" },
        { "empty value", e => e.SendEvent("application_start", ""), "application_start", "" },
    };

    [Theory]
    [MemberData(nameof(Senders))]
    public void Each_sender_gives_the_kit_one_event_of_its_type_and_value(string what, Action<EventManager> send, string type, string value)
    {
        // The delegate takes the base type EventManager, so the call goes through the same surface
        // that callers of the manager use.
        send(_events);

        // The count is checked before the first entry is read, and the label names the failing row
        // if nothing or too much was sent.
        Assert.True(_sender.Sent.Count == 1, what);
        Assert.Equal((type, value), _sender.Sent[0]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tracking_choice_goes_to_the_kit(bool enabled)
    {
        _events.EnableTrackingTransparency(enabled);

        // The choice must arrive once, with its value kept, and must not also be reported as an
        // event.
        Assert.Equal([enabled], _sender.Tracking);
        Assert.Empty(_sender.Sent);
    }

    [Fact]
    public void The_manager_needs_a_sender_and_lets_its_failures_through()
    {
        // ThrowsAny accepts any exception type here, so only the message is fixed.
        Assert.Equal("Object is null", Assert.ThrowsAny<Exception>(() => new EventManagerImpl(null!)).Message);

        _sender.Failure = new InvalidOperationException("not yet initialized");

        // Same compares references: the sender's own exception object must reach the caller,
        // neither swallowed nor wrapped.
        Assert.Same(_sender.Failure, Assert.Throws<InvalidOperationException>(() => _events.SendEventResultGameClickRetry()));
    }

    [Fact]
    public void Every_event_type_has_its_own_text_and_no_other_value_has_one()
    {
        // Runs StringValue on each named value. Two values sharing a text would lower the distinct
        // count, so adding an event type means raising the 23 below and giving the new value a
        // text of its own.
        var texts = Enum.GetValues<EventTypeApp>().Select(type => type.StringValue()).ToList();

        Assert.Equal(23, texts.Distinct().Count());
        Assert.Equal("advertising_id", EventTypeApp.AdvertisingId.StringValue());
        Assert.Equal("custom_rating_popup_displayed", EventTypeApp.CustomRatingPopupDisplayed.StringValue());
        Assert.Equal("download_catalogue_start", EventTypeApp.ContentBundleDownloadStart.StringValue());
        Assert.Equal("game_above_30_sec", EventTypeApp.GameAbove30Sec.StringValue());
        // The casts build numbers with no named value, one above the range and one below it; both
        // must throw rather than return a default text.
        Assert.Equal("Unknown EventTypeApp", Assert.Throws<ArgumentException>(() => ((EventTypeApp)23).StringValue()).Message);
        Assert.Equal("Unknown EventTypeApp", Assert.Throws<ArgumentException>(() => ((EventTypeApp)(-1)).StringValue()).Message);
    }

    [Theory]
    [InlineData(EventType.AdTriedToDisplay, "ad_tried_to_display")]
    [InlineData(EventType.ILRDImpressionData, "adilrd_impression_data")]
    [InlineData(EventType.GameReport, "game_report")]
    public void The_smaller_event_types_have_their_service_texts(EventType type, string text) => Assert.Equal(text, type.StringValue());

    [Fact]
    public void A_smaller_event_type_out_of_range_and_an_ad_event_value_say_what_they_are()
    {
        // Throws matches the exact type, so a subclass such as ArgumentOutOfRangeException would
        // fail this check.
        Assert.Equal("Unknown EventType", Assert.Throws<ArgumentException>(() => ((EventType)7).StringValue()).Message);
        Assert.Equal(
            """{"advertiser":"medix","metaplacement":"route","placement":"é/1","type":"INTERSTITIAL"}""",
            new AdEvent("medix", "route", "é/1", "INTERSTITIAL").ToJSONString());
    }

    /// <summary>
    /// Keeps events and tracking choices in separate lists, in call order, so a test can show that
    /// one kind of call did not cause the other.
    /// </summary>
    private sealed class RecordingSender : IEventSender
    {
        public List<(string Type, string Value)> Sent { get; } = [];

        public List<bool> Tracking { get; } = [];

        /// <summary>
        /// While this is set, SendEvent throws it before recording anything;
        /// EnableTrackingTransparency does not look at it.
        /// </summary>
        public Exception? Failure { get; set; }

        public void EnableTrackingTransparency(bool enabled) => Tracking.Add(enabled);

        public void SendEvent(string eventType, string value)
        {
            if (Failure is not null)
            {
                throw Failure;
            }

            Sent.Add((eventType, value));
        }
    }
}
