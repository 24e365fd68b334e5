/*
 * Checks the rating rules, the popup's presenter, its title text and the store requests without
 * building the real popup. xUnit makes a new instance for each case, so the counters and recorders
 * in the fields start afresh. The tests of a yes and a no call OnShow first, then the button's
 * handler, and read the outcome from the fakes.
 */
using Corvane.Engine.Core;
using Corvane.Game.Tests.Content;
using Rating;
using Utils;

namespace Corvane.Game.Tests.Core.Rating;

[Collection(AppState.Collection)]
public sealed class RatingTests : IDisposable
{
    private readonly AppState _app = new();
    /// <summary>
    /// One launch and one game is the smallest state in which the prompt is due on Android, so a
    /// case can change one counter and show its effect.
    /// </summary>
    private readonly FakeStatistics _statistics = new() { Launches = 1, Games = 1 };
    private readonly RecordingEvents _events = new();
    private readonly View _view = new();
    private readonly Request _request = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Each row applies one change to the base counters. Three showings still allow the prompt and
    /// four stop it, while a single acceptance is enough to stop it. Zero launches blocks Android
    /// but not Ios.
    /// </summary>
    public static TheoryData<string, Action<FakeStatistics>, DevicePlatform, bool> Cases => new()
    {
        { "played and launched", _ => { }, DevicePlatform.Android, true },
        { "three shown, none accepted", s => s.Displays = 3, DevicePlatform.Android, true },
        { "four shown", s => s.Displays = 4, DevicePlatform.Android, false },
        { "one accepted", s => s.Accepted = 1, DevicePlatform.Android, false },
        { "shown this run", s => s.ShownThisRun = true, DevicePlatform.Android, false },
        { "no game yet", s => s.Games = 0, DevicePlatform.Android, false },
        { "no launch counted on Android", s => s.Launches = 0, DevicePlatform.Android, false },
        { "no launch needed elsewhere", s => s.Launches = 0, DevicePlatform.Ios, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_prompt_waits_for_a_game_and_stops_after_a_yes_or_four_showings(string what, Action<FakeStatistics> change, DevicePlatform platform, bool expected)
    {
        change(_statistics);

        // Comparing inside Assert.True lets a failure print the name of the case.
        Assert.True(expected == RatingRules.ShouldDisplayRatingRequest(_statistics, new Device(platform)), what);
    }

    [Fact]
    public void Showing_counts_and_reports_and_a_second_end_screen_of_the_run_shows_nothing()
    {
        var presenter = new CustomRatingPopupPresenter(_statistics, _view, _request, _events);

        presenter.OnShow(null);

        Assert.Equal((1, true), (_statistics.Displays, _statistics.ShownThisRun));
        Assert.Equal([("custom_rating_popup_displayed", string.Empty)], _events.Sent);
        // Displays is only 1 here, well under the limit of four, so the refusal comes from
        // ShownThisRun.
        Assert.False(RatingRules.ShouldDisplayRatingRequest(_statistics, new Device(DevicePlatform.Android)));
    }

    [Fact]
    public void A_yes_reports_counts_opens_the_store_then_closes()
    {
        var closed = 0;
        var presenter = new CustomRatingPopupPresenter(_statistics, _view, _request, _events);
        presenter.OnShow(() => closed++);

        presenter.OnUserAcceptToReview();

        // The last event is read because OnShow has already sent the displayed one.
        Assert.Equal("custom_rating_popup_click_ok", _events.Sent[^1].Type);
        Assert.Equal((1, 1, 1, 1), (_statistics.Accepted, _request.Requests, _view.Hides, closed));
    }

    [Fact]
    public void A_no_reports_and_closes_without_counting()
    {
        var presenter = new CustomRatingPopupPresenter(_statistics, _view, _request, _events);
        presenter.OnShow(null);

        presenter.OnUserDenyToReview();

        Assert.Equal("custom_rating_popup_click_no_thanks", _events.Sent[^1].Type);
        // Displays stays at the 1 counted by OnShow; the no adds neither an acceptance nor a store
        // request.
        Assert.Equal((0, 0, 1, 1), (_statistics.Accepted, _request.Requests, _view.Hides, _statistics.Displays));
    }

    [Fact]
    public void The_presenter_needs_all_four_collaborators()
    {
        // Assert.Throws matches the exact type, so a derived exception such as
        // ArgumentNullException would fail here.
        var error = Assert.Throws<Exception>(() => new CustomRatingPopupPresenter(_statistics, _view, null!, _events));

        Assert.Equal("Object is null", error.Message);
    }

    /// <summary>
    /// A text without a placeholder stays as it is. One asking for {1}, which has no argument, must
    /// also come back unchanged instead of raising a format error.
    /// </summary>
    [Theory]
    [InlineData("Enjoying {0}?", "Enjoying Corvane?")]
    [InlineData("Rate us", "Rate us")]
    [InlineData("Broken {1}", "Broken {1}")]
    public void The_title_takes_the_product_name_where_the_text_asks_for_it(string format, string title) =>
        Assert.Equal(title, CustomRatingPopup.FormatTitle(format, "Corvane"));

    /// <summary>
    /// The first host ends in a slash, yet the opened address has just one before "store". With an
    /// empty host OpenUrl is not called, so url keeps its null.
    /// </summary>
    [Theory]
    [InlineData("https://play.example/", "https://play.example/store/apps/details?id=com.corvane.guitar")]
    [InlineData("", null)]
    public void On_an_online_device_the_store_page_is_opened_only_where_a_store_is_configured(string host, string? opened)
    {
        string? url = null;
        // Replaces the current app with one that is online and has this host. With three dollar
        // signs only triple braces are filled in, so the braces of the JSON stay literal.
        EngineApp.Install(new EngineApp(_app.DataPath, _app.AssetsPath) { Settings = AppSettings.FromJson($$$"""{"hosts":{"store":"{{{host}}}"}}"""), InternetReachability = Reachability.ViaLocalAreaNetwork });
        EngineApp.Current.OpenUrl = u => url = u;

        new RatingRequestAndroid().RequestReview();

        Assert.Equal(opened, url);
    }

    [Fact]
    public void On_the_editor_a_plain_alert_stands_for_the_store()
    {
        using var host = new Corvane.Engine.Hosting.HeadlessHost();

        new RatingRequestEditor(host.World.Alerts).RequestReview();

        Assert.Equal("Rating", host.World.Alerts.TopTitle);
        // Pressing OK must find the button and also take the alert away, which brings the count
        // back to 0.
        Assert.True(host.World.Alerts.Press("OK"));
        Assert.Equal(0, host.World.Alerts.Count);
    }

    private sealed class View : ICustomRatingPopupView
    {
        public int Hides { get; private set; }

        /// <summary>
        /// A callback handed over here is dropped, so the closed count of 1 in the yes test shows
        /// that the presenter runs it itself.
        /// </summary>
        public void Show(Action? closeCompletion)
        {
        }

        public void Hide() => Hides++;
    }

    private sealed class Request : IRatingRequest
    {
        public int Requests { get; private set; }

        public void RequestReview() => Requests++;
    }

    /// <summary>
    /// Reports the same platform as type and as target, so a rule gets one answer whichever it asks
    /// for.
    /// </summary>
    private sealed class Device(DevicePlatform target) : IDeviceInfoProvider
    {
        public string GetCountryCode() => "FR";

        public string GetDeviceModel() => "test";

        public DevicePlatform GetPlatformType() => target;

        public DevicePlatform GetTargetType() => target;

        public string GetDevicePlatformName() => "test";

        public bool GetIsIpad() => false;
    }
}
