/*
 * Gives a test a running engine: it installs a new app, starts a headless host and loads an empty
 * scene. Disposing it shuts the host down before the data folder is deleted.
 */
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests;

/// <summary>A headless host over a fresh app with one empty scene loaded.</summary>
internal sealed class TestWorld : IDisposable
{
    /// <summary>
    /// The random folder name keeps preferences saved by one test from reaching another.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "corvane-engine-tests", Guid.NewGuid().ToString("N"));

    public TestWorld(int width = 1280, int height = 720)
    {
        EngineApp.Install(new EngineApp(_data, Path.Combine(AppContext.BaseDirectory, "assets")));
        Host = new HeadlessHost(width, height);
        Host.World.RegisterScene("Test", _ => { });
        Scene = Host.World.LoadScene("Test");
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public World World => Host.World;

    public void Dispose()
    {
        Host.Dispose();
        Corvane.Engine.Net.HttpClients.Reset();
        // Directory.Delete throws when the folder is missing, so a test that wrote nothing needs
        // this check.
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }
}
