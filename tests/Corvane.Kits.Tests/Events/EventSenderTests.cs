/*
 * Runs the event sender end to end against a loopback server and the offline file, covering
 * batching, order, lost connections, a slow disk, refused batches and set-up rules. A test takes a
 * sender from EventKitWorld, sends events, steps game time past the 1.5-second batch delay, then
 * looks at what the server received and what is still stored. The server answers 200 until a test
 * sets _outage, and then with _failureCode. Checks that nothing was received often sleep first,
 * because requests travel in real time while the game clock stands still.
 */
using System.Text.Json;
using Brolt.Kit.EventKit;
using Corvane.Engine.Core;
using Corvane.Platform.Attribution;
using Corvane.Testing;

namespace Corvane.Kits.Tests.Events;

[Collection(AppState.Collection)]
public sealed class EventSenderTests : IDisposable
{
    private readonly EventKitWorld _world;
    private int _failureCode = LoopbackServer.Drop;
    /// <summary>
    /// Volatile so that an answer function on another thread sees the change. Set _failureCode
    /// first: a reader that sees true here then sees the new code as well.
    /// </summary>
    private volatile bool _outage;

    /// <summary>
    /// The function reads both fields at each request, so a test can start or end an outage while
    /// the world is running.
    /// </summary>
    public EventSenderTests() => _world = new EventKitWorld(_ => _outage ? _failureCode : 200);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void An_online_event_leaves_alone_1_5_seconds_later_stamped_in_order_and_with_the_service_headers()
    {
        var sender = _world.NewSender(AppConfigs());
        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var sentAt = _world.Host.Now;

        sender.SendEvent("chord_added", "{\"chord\":\"A♯m\"}");
        // The two readings enclose SendEvent alone, which proves that the event is stamped when it
        // is sent and not when its batch leaves 1.5 seconds later.
        var after = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        _world.Run(1.4);
        // At 1.4 seconds the batch is not yet due; the real pause gives a request that left too
        // early time to show up.
        Thread.Sleep(100);
        Assert.Empty(_world.Server.Received);
        _world.Run(0.2);
        var request = Assert.Single(_world.Server.WaitFor(1));

        Assert.InRange(request.ArrivedAt - sentAt, 1.49, 1.61);
        Assert.Equal(("POST", "/ev"), (request.Method, request.Path));
        Assert.StartsWith("application/json", request.Headers["Content-Type"], StringComparison.Ordinal);
        Assert.Equal("com.corvane.guitar", request.Headers["X-APP-ID"]);
        Assert.Equal("android", request.Headers["X-Device-Type"]);
        Assert.Equal("1.0.0", request.Headers["X-App-Version"]);
        Assert.Equal(EventKitWorld.AppKey, request.Headers["X-App-Key"]);
        Assert.Equal("com.corvane.guitar-android-1.0.0", request.Headers["User-Agent"]);

        var e = Assert.Single(request.Events);
        // The order of the columns is compared too: the sender's own eight come first, and the
        // interceptor's configs column is last.
        Assert.Equal(
            ["event_type", "value", "installation_id", "local_ts_millis", "online", "vendor_id", "apps_flyer_id", "os_version", "configs"],
            e.EnumerateObject().Select(p => p.Name));
        Assert.Equal("chord_added", e.GetProperty("event_type").GetString());
        Assert.Equal("{\"chord\":\"A♯m\"}", e.GetProperty("value").GetString());
        Assert.Equal(EventKitWorld.InstallationId, e.GetProperty("installation_id").GetString());
        Assert.InRange(e.GetProperty("local_ts_millis").GetInt64(), before, after);
        Assert.Equal(JsonValueKind.True, e.GetProperty("online").ValueKind);
        Assert.Equal("android-vendor-id", e.GetProperty("vendor_id").GetString());
        Assert.Equal(AttributionPlatform.Sdk.GetAttributionId(), e.GetProperty("apps_flyer_id").GetString());
        Assert.Equal("34", e.GetProperty("os_version").GetString());
        Assert.Equal(GoogleBuild.Configs, e.GetProperty("configs").GetString());
        // The file is emptied only some time after the request arrives, so this waits for it
        // instead of checking at once.
        Assert.True(_world.RunUntil(() => _world.Stored.Count == 0, 1));
    }

    [Fact]
    public void Each_online_event_pushes_the_batch_back_until_1_5_seconds_after_the_last()
    {
        var sender = _world.NewSender();
        var start = _world.Host.Now;
        // Events go out at 0, 1 and so on up to 9 seconds, each before the 1.5 seconds of the one
        // before have passed, so the batch leaves at 9 + 1.5 = 10.5.
        for (var second = 0; second < 10; second++)
        {
            sender.SendEvent("tick", second.ToString(System.Globalization.CultureInfo.InvariantCulture));
            _world.Run(1);
        }

        _world.Run(2);
        var request = Assert.Single(_world.Server.WaitFor(1));
        Assert.InRange(request.ArrivedAt - start, 10.49, 10.9);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), Values(request));
    }

    [Fact]
    public void Offline_events_keep_the_newest_300_in_the_file_and_leave_after_the_next_online_event()
    {
        var sender = _world.NewSender();
        _world.Online = false;
        // The loop sends 301 events, 0 to 300, one more than the file keeps, so event 0 is lost
        // and the file starts with 1.
        for (var i = 0; i <= 300; i++)
        {
            sender.SendEvent("offline", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        var stored = _world.Stored;
        Assert.Equal(300, stored.Count);
        Assert.Equal("1", stored[0].Fields["value"]);
        Assert.Equal(false, stored[0].Fields["online"]);
        // Two seconds is longer than the batch delay, so this shows that offline events start no
        // batch of their own.
        _world.Run(2);
        Assert.Empty(_world.Server.Received);

        _world.Online = true;
        sender.SendEvent("online", "back");
        _world.Run(1.6);

        var request = Assert.Single(_world.Server.WaitFor(1));
        // The online event leads, and the stored ones follow from oldest to newest, 301 events in
        // a single request.
        Assert.Equal(["back", .. Enumerable.Range(1, 300).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture))], Values(request));
        Assert.True(_world.RunUntil(() => _world.Stored.Count == 0, 1));
    }

    [Fact]
    public void Events_pending_when_the_device_goes_offline_wait_in_the_file_for_the_next_batch()
    {
        var sender = _world.NewSender();
        sender.SendEvent("pending", "a");
        // The connection goes after the event was accepted as online but before its batch is due,
        // so the batch must not leave.
        _world.Online = false;
        _world.Run(2);
        Thread.Sleep(100);
        Assert.Empty(_world.Server.Received);
        Assert.Equal(["a"], _world.Stored.Select(e => e.Fields["value"]));

        _world.Online = true;
        sender.SendEvent("online", "b");
        _world.Run(1.6);

        // Event a was sent first but comes second, because it now comes from the file, and stored
        // events follow the new one.
        Assert.Equal(["b", "a"], Values(Assert.Single(_world.Server.WaitFor(1))));
    }

    [Fact]
    public void An_event_is_in_the_file_from_its_sending_so_a_quit_before_the_batch_loses_nothing()
    {
        var sender = _world.NewSender();
        sender.SendEvent("pending", "before quit");
        // Read before any step of the clock, so the event was stored by the sending itself and not
        // by the batch.
        Assert.Equal(["before quit"], _world.Stored.Select(e => e.Fields["value"]));

        // The app ends before the batch is due; the next launch's first batch carries the event.
        _world.Runner.StopAllRoutines();
        // A second sender over the same file stands for the next launch; stopping the routines has
        // ended the first sender's waiting batch.
        var relaunched = _world.NewSender();
        relaunched.SendEvent("application_start", "");
        _world.Run(1.6);

        Assert.Equal(["", "before quit"], Values(Assert.Single(_world.Server.WaitFor(1))));
    }

    [Fact]
    public void Events_sent_while_the_disk_is_slow_wait_for_it_beside_the_game_and_all_come_back_in_order_at_the_next_launch()
    {
        var sender = _world.NewSender();
        _world.Online = false;
        sender.SendEvent("offline", "stored before");
        var file = new EventStorage();
        Assert.Single(file.Read());
        // The raw bytes are read past EventStorage, so the later comparison looks at the disk
        // itself and not at what the storage reports.
        var before = File.ReadAllBytes(file.FilePath);
        var sent = Enumerable.Range(0, 40).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // While this is held the file does not change, yet the sends below must return; disposing
        // it lets the waiting events be written.
        using (new BusyWriter())
        {
            foreach (var value in sent)
            {
                sender.SendEvent("offline", value);
            }

            // This event does start a batch, but the clock is not stepped before the routines are
            // stopped, so it too has to come back from the file.
            _world.Online = true;
            sender.SendEvent("online", "pending");

            // Sent without waiting for the disk.
            Assert.Equal(before, File.ReadAllBytes(file.FilePath));
        }

        // The app ends before the batch is due; the next launch sends every event it stored, oldest first.
        _world.Runner.StopAllRoutines();
        var relaunched = _world.NewSender();
        relaunched.SendEvent("application_start", "next launch");
        _world.Run(1.6);

        // The new launch's event comes first, then the 42 stored ones in the order they were sent:
        // 1 from before, the 40 and the pending one.
        Assert.Equal(["next launch", "stored before", .. sent, "pending"], Values(Assert.Single(_world.Server.WaitFor(1))));
    }

    /// <summary>
    /// A dropped or hanging connection and a 503 leave the batch to be tried again; a 400 or 404 is
    /// a refusal, and the event is given up.
    /// </summary>
    [Theory]
    [InlineData(LoopbackServer.Drop, true)]
    [InlineData(LoopbackServer.Hang, true)]
    [InlineData(503, true)]
    [InlineData(400, false)]
    [InlineData(404, false)]
    public void A_batch_that_fails_to_arrive_is_sent_again_after_the_outage_and_a_refused_one_is_dropped(int failure, bool kept)
    {
        _failureCode = failure;
        _outage = true;
        var sender = _world.NewSender();
        sender.SendEvent("first", "1");

        // Either log line ends the wait. The 40 seconds leave room for the hanging case, which
        // fails only once the request is given up.
        var answered = _world.RunUntil(() => _world.LogLines.Any(line => line.Contains("did not reach", StringComparison.Ordinal) || line.Contains("refused", StringComparison.Ordinal)), 40);
        Assert.True(answered, string.Join("\n", _world.LogLines) + " / " + _world.Server.Received.Count);
        Assert.Equal(kept ? ["1"] : [], _world.Stored.Select(e => e.Fields["value"]));

        _outage = false;
        // Counted after the outage, so the next request has this number as its index: after one
        // failed request, it is item 1 of the two awaited.
        var failedRequests = _world.Server.Received.Count;
        sender.SendEvent("second", "2");
        _world.Run(1.6);
        var retry = _world.Server.WaitFor(failedRequests + 1)[failedRequests];

        // A kept event rides behind the new one, while a refused one must not turn up again.
        Assert.Equal(kept ? ["2", "1"] : ["2"], Values(retry));
        Assert.True(_world.RunUntil(() => _world.Stored.Count == 0, 1));
        // Checked in this test because failed requests are logged, and neither key may appear in
        // those lines.
        Assert.DoesNotContain(_world.LogLines, line => line.Contains(EventKitWorld.AppKey, StringComparison.Ordinal) || line.Contains(EventKitWorld.AttributionKey, StringComparison.Ordinal));
    }

    [Fact]
    public void The_advertising_identifier_is_sent_as_an_event_once_the_platform_gives_it()
    {
        // No event is sent by hand: setting up the sender asks for the identifier, and the answer
        // becomes an event that waits out the usual delay.
        _world.NewSender();
        _world.AdvertisingIds.Answer("38400000-8cf0-11bd-b23e-10b96e40000d");
        _world.Run(1.6);

        var e = Assert.Single(_world.Server.WaitFor(1)[0].Events);
        Assert.Equal("advertising_id", e.GetProperty("event_type").GetString());
        Assert.Equal("38400000-8cf0-11bd-b23e-10b96e40000d", e.GetProperty("value").GetString());
    }

    [Fact]
    public void This_device_reports_the_identifier_of_a_player_who_opted_out_of_ad_tracking()
    {
        // Takes the scripted source away, which must happen before the sender is set up, since
        // that is when the identifier is asked for.
        AttributionPlatform.Use(null, null);
        _world.NewSender();
        _world.Run(1.7);

        var e = Assert.Single(_world.Server.WaitFor(1)[0].Events);
        Assert.Equal(("advertising_id", LocalAdvertisingIdSource.OptedOutIdentifier), (e.GetProperty("event_type").GetString(), e.GetProperty("value").GetString()));
    }

    [Fact]
    public void A_device_without_an_advertising_identifier_sends_no_event_for_it()
    {
        _world.NewSender();
        // A null answer means there is no identifier, and it yields no event at all, not one with
        // an empty value.
        _world.AdvertisingIds.Answer(null);
        _world.Run(2);
        Thread.Sleep(100);

        Assert.Empty(_world.Server.Received);
        Assert.Empty(_world.Stored);
    }

    [Fact]
    public void Initialising_starts_attribution_for_this_installation()
    {
        _world.NewSender();

        var sdk = Assert.IsType<LocalAttributionSdk>(AttributionPlatform.Sdk);
        Assert.True(sdk.IsStarted);
        // The attribution service knows the player by the same installation id that events carry,
        // so the two can be matched.
        Assert.Equal(EventKitWorld.InstallationId, sdk.CustomerUserId);
        Assert.NotNull(sdk.GetAttributionId());
    }

    [Fact]
    public void The_sender_refuses_work_before_its_set_up_and_a_second_set_up()
    {
        // Built directly, because NewSender would set it up at once.
        var sender = new EventSender(_world.Runner, _world.NewDeviceManager());
        const string NotYet = "Game Event Sender is not yet initialized, please call `initialize()` before any other call";

        Assert.Equal(NotYet, Assert.Throws<InvalidOperationException>(() => sender.SendEvent("t", "v")).Message);
        Assert.Equal(NotYet, Assert.Throws<InvalidOperationException>(() => sender.AddInterceptor(new ConfigEventInterceptor())).Message);

        var initialized = _world.NewSender();
        var again = Assert.Throws<InvalidOperationException>(() =>
            initialized.Initialize(EventKitWorld.NewInstallationIdProvider(), true, true, "k", "u", "a", "i"));
        Assert.Equal("Initialize can't be called twice", again.Message);
    }

    [Fact]
    public void An_event_that_cannot_be_built_is_not_queued()
    {
        // The sender fills os_version itself, so putting it again from an interceptor clashes and
        // the event cannot be completed.
        var sender = _world.NewSender(new ColumnInterceptor("os_version"));

        Assert.Equal("Should not be null", Assert.Throws<ArgumentNullException>(() => sender.SendEvent("t", null!)).Message);
        Assert.Equal("Key already put: os_version", Assert.Throws<ArgumentException>(() => sender.SendEvent("t", "v")).Message);
        // Both errors went to the caller; waiting past the batch delay shows that no half-built
        // event was left behind to be stored or sent.
        _world.Run(2);
        Thread.Sleep(100);

        Assert.Empty(_world.Stored);
        Assert.Empty(_world.Server.Received);
    }

    [Fact]
    public void An_interceptor_registered_twice_adds_its_column_once()
    {
        var interceptor = new ColumnInterceptor("extra");
        var sender = _world.NewSender(interceptor, interceptor);

        sender.SendEvent("t", "v");

        // Had the second registration counted, putting the column twice would have thrown. The
        // nine columns are the sender's eight and this one, which comes last.
        Assert.Equal("extra", _world.Stored[0].Fields.Keys.Last());
        Assert.Equal(9, _world.Stored[0].Fields.Count);
    }

    private static ConfigEventInterceptor AppConfigs()
    {
        var configs = new ConfigEventInterceptor();
        configs.AddConfigProvider(new StoreDistributionEventColumnAdditionalDataProvider(new GoogleBuild()));
        return configs;
    }

    /// <summary>
    /// Gives the values in the order they stand in the request, which is how the tests recognise
    /// events and check their order.
    /// </summary>
    private static IEnumerable<string?> Values(ReceivedRequest request) => request.Events.Select(e => e.GetProperty("value").GetString());

    private sealed class ColumnInterceptor(string column) : EventInterceptor
    {
        /// <summary>
        /// The column's name doubles as its value, so a test needs to choose only the name, either
        /// a new one or one that clashes.
        /// </summary>
        public void Intercept(Event.Builder builder) => builder.Put(column, column);
    }
}
