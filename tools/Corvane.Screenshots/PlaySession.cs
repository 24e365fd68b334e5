/*
 * Starts the game on a headless host with a fresh temporary data folder, and removes both on
 * disposal. The app is installed as the static EngineApp.Current, so sessions are meant to run one
 * after another, not side by side.
 */
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;
using Corvane.Game.Scenes;

namespace Corvane.Screenshots;

/// <summary>One launch of the real game on the headless host, over a data folder of its own.</summary>
internal sealed class PlaySession : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("corvane-screenshots-").FullName;

    public PlaySession(int width, int height, bool onboarded, AppSettings settings)
    {
        // The order matters: the preference is written through EngineApp.Current, and it has to be
        // there before the game starts and can read it.
        EngineApp.Install(new EngineApp(_dataDir, AssetsPath) { Settings = settings });
        if (onboarded)
        {
            EngineApp.Current.Preferences.SetInt("DynamicView.hasDisplayedOnboarding", 1);
        }

        Host = new HeadlessHost(width, height);
        CorvaneGame.Start(Host.World, "app");
    }

    /// <summary>The repository's assets folder, found above the tool's own folder.</summary>
    public static string AssetsPath
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            // Climbs until a folder holds the solution file; if none does, the path falls back to
            // the tool's own folder.
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Corvane.sln")))
            {
                dir = dir.Parent;
            }

            return Path.Combine(dir?.FullName ?? AppContext.BaseDirectory, "assets");
        }
    }

    public HeadlessHost Host { get; }

    public SceneObject? Root(string name) => Host.World.ActiveScene.FindRoot(name);

    public bool ReachFreeMode() =>
        Host.RunUntilReal(() => Host.World.ActiveScene.Name == "MainScene" && Root("FreeMode")?.ActiveSelf == true, 60);

    public void Dispose()
    {
        // The host goes first, so that the game is shut down before its data folder is deleted.
        Host.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }
}
