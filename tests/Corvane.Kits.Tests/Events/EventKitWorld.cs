/*
 * Builds the surroundings in which an event sender runs end to end, and gives tests the means to
 * steer and inspect it. NewSender returns a sender that is already set up, Run and RunUntil move
 * game time, and Server, Stored and LogLines show the outcome. The constructor relies on the
 * stepped world being there first, and Dispose takes that world down last.
 */
using Brolt.Kit.BaseKit;
using Brolt.Kit.BaseKit.Devices;
using Brolt.Kit.EventKit;
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;
using Corvane.Kits.Tests.BaseKit;
using Corvane.Platform.Attribution;

namespace Corvane.Kits.Tests.Events;

/// <summary>
/// A stepped world with a loopback event service, a device online, a fixed installation id and an
/// advertising identifier that answers only when told. Collects every log line.
/// </summary>
internal sealed class EventKitWorld : IDisposable
{
    public const string InstallationId = "0f8fad5b-d9cb-469f-a165-70867728950e";
    public const string AppKey = "app-key-that-must-never-be-logged";
    public const string AttributionKey = "attribution-key-kept-out-of-logs";

    /// <summary>
    /// Field initializers run before the constructor body, so the app exists by the time the
    /// platform and the reachability are set.
    /// </summary>
    private readonly SteppedWorld _world = new();
    private readonly List<string> _log = [];

    public EventKitWorld(Func<int, int>? answer = null)
    {
        Server = new LoopbackServer(answer);
        AttributionPlatform.Use(null, AdvertisingIds);
        Online = true;
        Log.Written += Collect;
    }

    public LoopbackServer Server { get; }

    public ScriptedAdvertisingIds AdvertisingIds { get; } = new();

    public HeadlessHost Host => _world.Host;

    public SceneComponent Runner => _world.Runner;

    public bool Online
    {
        set => EngineApp.Current.InternetReachability = value ? Reachability.ViaLocalAreaNetwork : Reachability.NotReachable;
    }

    /// <summary>What the offline file holds now.</summary>
    public List<Event> Stored => new EventStorage().Read();

    public IReadOnlyList<string> LogLines
    {
        get
        {
            lock (_log)
            {
                // Returns a copy, so a test can walk the lines while Collect goes on adding to the
                // list.
                return [.. _log];
            }
        }
    }

    public DeviceManager NewDeviceManager() => new DeviceManagerImpl("Test", "FR", Host.World.Screen);

    public EventSender NewSender(params EventInterceptor[] interceptors)
    {
        var sender = new EventSender(Runner, NewDeviceManager());
        // Must come before the interceptors are added, since a sender that is not set up refuses
        // them.
        sender.Initialize(NewInstallationIdProvider(), true, true, AttributionKey, Server.Url("/ev"), AppKey, "1234567890");
        foreach (var interceptor in interceptors)
        {
            sender.AddInterceptor(interceptor);
        }

        return sender;
    }

    public static InstallationIdProvider NewInstallationIdProvider() => new(new FixedIdFile());

    /// <summary>Steps the game, letting a millisecond of real time pass each frame so that loopback answers keep pace.</summary>
    public void Run(double seconds) => RunUntil(() => false, seconds);

    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        var end = Host.Now + maxSeconds;
        while (!condition())
        {
            // The condition is tested before the time limit, so one that comes true in the last
            // step still counts. With a limit of 0 it is tested once and nothing is stepped.
            if (Host.Now >= end)
            {
                return false;
            }

            Host.Step();
            Thread.Sleep(1);
        }

        return true;
    }

    public void Dispose()
    {
        // Written is a static event: left attached, it would keep this world alive and feed it
        // lines from later tests.
        Log.Written -= Collect;
        Server.Dispose();
        _world.Dispose();
    }

    private void Collect(LogLevel level, string line)
    {
        lock (_log)
        {
            _log.Add(line);
        }
    }

    private sealed class FixedIdFile : ILocalValueFile<string>
    {
        public bool TryRead(out string value)
        {
            value = InstallationId;
            return true;
        }

        /// <summary>
        /// TryRead always succeeds, so a provider has no reason to store a new id; if it tries, the
        /// test fails.
        /// </summary>
        public void Write(string value) => throw new InvalidOperationException("A stored id is never rewritten.");
    }
}
