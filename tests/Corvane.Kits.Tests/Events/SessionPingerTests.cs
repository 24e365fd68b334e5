/*
 * Runs SessionPingerImpl against a loopback server and checks when pings leave, what they carry
 * and when none may be sent. Game time moves only when a test steps the world, while requests
 * travel in real time, so tests pair Run or RunUntil with WaitFor or a short sleep. The server's
 * answer comes from a field that each test may set before it starts the pinger.
 */
using Brolt.Kit.BaseKit.Devices;
using Brolt.Kit.EventKit;

namespace Corvane.Kits.Tests.Events;

[Collection(AppState.Collection)]
public sealed class SessionPingerTests : IDisposable
{
    private readonly EventKitWorld _world;
    private int _answer = 200;

    /// <summary>
    /// The lambda reads the field at every request, so a test can choose the answer after the world
    /// has been built.
    /// </summary>
    public SessionPingerTests() => _world = new EventKitWorld(_ => _answer);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(200)]
    [InlineData(503)]
    [InlineData(LoopbackServer.Drop)]
    public void Pings_leave_at_once_then_10_seconds_after_each_one_ends_whatever_the_answer(int answer)
    {
        _answer = answer;
        var start = _world.Host.Now;
        NewPinger(DeviceTarget.Android).StartPing();

        // WaitFor does not step the game, so the first ping has to leave from StartPing itself.
        var first = Assert.Single(_world.Server.WaitFor(1));
        // Just short of the 10-second interval, so a second ping by now would be early.
        _world.Run(9.9);
        Assert.Single(_world.Server.Received);
        // With the 9.9 seconds already run this allows 20.9 in all, and the third ping is due soon
        // after 20.
        Assert.True(_world.RunUntil(() => _world.Server.Received.Count == 3, 11));

        var arrivals = _world.Server.Received.Select(r => r.ArrivedAt - start).ToList();
        Assert.Equal(0, arrivals[0], 0.01);
        // The wait starts when the previous ping ends, so the time of the exchange adds to the 10
        // seconds; the upper bound leaves room for it.
        Assert.InRange(arrivals[1], 10, 10.8);
        Assert.InRange(arrivals[2] - arrivals[1], 10, 10.8);
        Assert.Equal(("POST", "/ping", ""), (first.Method, first.Path, first.Body));
        Assert.Equal(EventKitWorld.InstallationId, first.Headers["X-Installation-Id"]);
        Assert.Equal("corvane", first.Headers["X-Server-App-Key"]);
        Assert.Equal("android", first.Headers["X-Device-Type"]);
        Assert.Equal("1.0.0", first.Headers["X-App-Version"]);
        Assert.Equal("ostrel-1.00.00", first.Headers["X-Sdk-Version"]);
        Assert.False(first.Headers.ContainsKey("Content-Type"));
    }

    [Fact]
    public void A_ping_left_unanswered_is_given_up_so_the_next_one_still_leaves()
    {
        _answer = LoopbackServer.Hang;
        var start = _world.Host.Now;
        NewPinger(DeviceTarget.Android).StartPing();

        Assert.True(_world.RunUntil(() => _world.Server.Received.Count == 2, 30));

        // The hung ping ends only at its timeout and the usual 10 seconds follow, so the second
        // one is due at PingTimeout + 10.
        Assert.InRange(_world.Server.Received[1].ArrivedAt - start, SessionPingerImpl.PingTimeout + 9.99, SessionPingerImpl.PingTimeout + 11);
    }

    [Fact]
    public void Stopping_ends_the_pings_and_starting_again_pings_at_once()
    {
        var pinger = NewPinger(DeviceTarget.Ios);
        pinger.StartPing();
        _world.Server.WaitFor(1);
        pinger.StopPing();
        // Long enough for two more pings, at about 10 and 20 seconds, had the pinger kept running.
        _world.Run(25);
        Assert.Single(_world.Server.Received);

        pinger.StartPing();

        Assert.Equal("ios", _world.Server.WaitFor(2)[1].Headers["X-Device-Type"]);
    }

    [Fact]
    public void An_unsupported_device_target_sends_no_ping()
    {
        NewPinger(DeviceTarget.NotSupported).StartPing();
        _world.Run(12);
        // Stepped time passes faster than the network, so a stray request gets some real time to
        // arrive.
        Thread.Sleep(100);

        Assert.Empty(_world.Server.Received);
        Assert.Contains(_world.LogLines, line => line.Contains("Unsupported device target", StringComparison.Ordinal));
    }

    /// <summary>
    /// An empty address and a path without a host both count as no service.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/ping")]
    public void Without_a_service_address_no_ping_is_started(string address)
    {
        // The world already runs routines of its own, so the test compares counts instead of
        // expecting zero.
        var running = _world.Host.World.Routines.Count;
        new SessionPingerImpl(_world.Runner, EventKitWorld.InstallationId, address, "corvane", DeviceTarget.Android, 10).StartPing();
        _world.Run(12);

        Assert.Equal(running, _world.Host.World.Routines.Count);
        Assert.Contains(_world.LogLines, line => line.Contains("No session service to ping", StringComparison.Ordinal));
    }

    [Fact]
    public void The_host_installation_id_address_and_app_id_are_required()
    {
        var url = _world.Server.Url("/ping");
        // Each constructor call has exactly one null argument, so each failure belongs to that
        // argument.
        foreach (var build in new Action[]
        {
            () => _ = new SessionPingerImpl(null!, "id", url, "corvane", DeviceTarget.Android, 10),
            () => _ = new SessionPingerImpl(_world.Runner, null!, url, "corvane", DeviceTarget.Android, 10),
            () => _ = new SessionPingerImpl(_world.Runner, "id", null!, "corvane", DeviceTarget.Android, 10),
            () => _ = new SessionPingerImpl(_world.Runner, "id", url, null!, DeviceTarget.Android, 10),
        })
        {
            Assert.Equal("Object is null", Assert.ThrowsAny<Exception>(build).Message);
        }
    }

    private SessionPingerImpl NewPinger(DeviceTarget target) =>
        new(_world.Runner, EventKitWorld.InstallationId, _world.Server.Url("/ping"), "corvane", target, 10);
}
