/*
 * Runs the events demo scene in a headless host and reads the files the local services write to
 * see what arrived. The services start first, because the game's settings are made from them and
 * the packaged settings file. The engine app is installed next, and only then are the host and the
 * scene started.
 */
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Game.Scenes;
using Corvane.Game.Tests.Robustness;
using Corvane.Testing;

namespace Corvane.Game.Tests.Scenes;

/// <summary>The event kit's sample scene, as packaged, against the local services as packaged.</summary>
[Collection(AppState.Collection)]
public sealed class EventsDemoTests
{
    [Fact]
    public async Task The_demo_delivers_its_events_and_pings_to_the_local_services()
    {
        await using var services = await LoopbackServices.StartAsync(AppHarness.AssetsPath);
        using var folder = new TempFolder("corvane-events-demo-");
        var data = folder.Path;
        var packaged = Path.Combine(AppHarness.AssetsPath, "..", "src", "Corvane.Desktop", "appsettings.json");
        EngineApp.Install(new EngineApp(data, AppHarness.AssetsPath) { Settings = services.GameSettings(packaged) });
        using var host = new HeadlessHost(1280, 720);
        CorvaneGame.Start(host.World, "events-demo");
        host.RunFrames(3);

        Assert.True(host.TapText("Send event"));
        Assert.True(host.TapText("Start ping"));

        var events = services.DataFile("events.jsonl");
        var pings = services.DataFile("pings.jsonl");
        // Delivery takes real time, so the files are polled for up to 20 seconds. Existence is
        // tested before reading, since ReadAllText throws on a missing file.
        Assert.True(
            host.RunUntilReal(() => File.Exists(events) && File.ReadAllText(events).Contains("\"button_pressed\"", StringComparison.Ordinal) && File.Exists(pings), 20),
            "the services logged no demo event or ping");
        Assert.Contains("\"app_key\":\"eventsDemo\"", File.ReadAllText(events), StringComparison.Ordinal);
    }
}
