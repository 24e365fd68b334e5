using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Game.Scenes;

namespace Corvane.Game.Tests;

/// <summary>The real game on the headless host, over a fresh data folder and the packaged assets.</summary>
internal sealed class AppHarness : IDisposable
{
    public AppHarness(string? dataDir = null, int width = 1280, int height = 720)
    {
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "corvane-app-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        EngineApp.Install(new EngineApp(DataDir, AssetsPath));
        Host = new HeadlessHost(width, height);
        CorvaneGame.Start(Host.World, "app");
    }

    /// <summary>The repository's assets folder, as the packaged game has it.</summary>
    public static string AssetsPath
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Corvane.sln")))
            {
                dir = dir.Parent;
            }

            return Path.Combine(dir?.FullName ?? AppContext.BaseDirectory, "assets");
        }
    }

    public string DataDir { get; }

    public HeadlessHost Host { get; }

    public void Dispose() => Host.Dispose();
}
