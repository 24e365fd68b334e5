using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;
using Corvane.Game.Scenes;
using Corvane.Testing;

namespace Corvane.Game.Tests;

/// <summary>The real game on the headless host, over a fresh data folder and the packaged assets.</summary>
internal sealed class AppHarness : IDisposable
{
    private readonly bool _ownsData;

    /// <param name="settings">The configuration, as the command line's file gives it; none is the packaged one.</param>
    /// <param name="onboarded">A returning player, who has seen the first-launch onboarding already.</param>
    /// <param name="assetsPath">The packaged assets; none is the repository's.</param>
    public AppHarness(string? dataDir = null, int width = 1280, int height = 720, AppSettings? settings = null, bool onboarded = true, string? assetsPath = null)
    {
        _ownsData = dataDir is null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "corvane-app-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        EngineApp.Install(new EngineApp(DataDir, assetsPath ?? AssetsPath) { Settings = settings ?? new AppSettings() });
        if (onboarded)
        {
            EngineApp.Current.Preferences.SetInt("DynamicView.hasDisplayedOnboarding", 1);
        }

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

    public SceneObject? Root(string name) => Host.World.ActiveScene.FindRoot(name);

    /// <summary>Plays the launch through to free mode, as a player waits for it; false when it never gets there.</summary>
    public bool LaunchToFreeMode(double maxRealSeconds = 30) =>
        Host.RunUntilReal(
            () => Host.World.ActiveScene.Name == "MainScene" && Root("FreeMode")?.ActiveSelf == true,
            maxRealSeconds);

    /// <summary>Ends the game; a data folder the harness made is removed with it, one given to it is kept for a relaunch.</summary>
    public void Dispose()
    {
        Host.Dispose();
        if (!_ownsData)
        {
            return;
        }

        try
        {
            TestFolders.Delete(DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file held past the retries by a worker thread, or a folder a test made read-only: the system's cleaning takes it.
        }
    }
}
