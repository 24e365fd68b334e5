using System.Numerics;
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Tests.Ads;

/// <summary>
/// A fresh app with the packaged fonts and the given "ads" settings, on the headless host's stepped clock, with
/// one loaded scene. Relaunching keeps the data folder, as the next start of the game finds it.
/// </summary>
internal sealed class AdsWorld : IDisposable
{
    private readonly string _settings;

    public AdsWorld(string adsSettings = "{}", Reachability reachability = Reachability.ViaLocalAreaNetwork)
    {
        DataPath = Directory.CreateTempSubdirectory("corvane-ads-test-").FullName;
        _settings = "{\"ads\": " + adsSettings + ", \"keys\": {\"mediatedNetworkSdkKey\": \"test-key\"}}";
        Reachability = reachability;
        Host = Launch();
    }

    public string DataPath { get; }

    public Reachability Reachability { get; }

    public HeadlessHost Host { get; private set; }

    public Scene Scene => Host.World.ActiveScene;

    public List<string> OpenedUrls { get; } = [];

    /// <summary>A new app over the same data folder, with a new world.</summary>
    public void Relaunch()
    {
        Host.Dispose();
        Host = Launch();
    }

    /// <summary>Draws a frame, so that touch targets and text layouts are those on screen, then taps the object.</summary>
    public void Tap(SceneObject target)
    {
        Host.Render();
        Assert.True(Host.TapObject(target), target.Name + " is not on screen");
    }

    public void TapAt(Vector2 point)
    {
        Host.Render();
        Host.Tap(point);
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(DataPath, recursive: true);
    }

    private HeadlessHost Launch()
    {
        EngineApp.Install(new EngineApp(DataPath, AppHarness.AssetsPath)
        {
            Settings = AppSettings.FromJson(_settings),
            InternetReachability = Reachability,
            OpenUrl = OpenedUrls.Add,
        });
        var host = new HeadlessHost(1280, 720);
        host.World.RegisterScene("Ads", _ => { });
        host.World.LoadScene("Ads");
        return host;
    }
}
