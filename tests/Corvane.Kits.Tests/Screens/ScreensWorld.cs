/*
 * Builds the surroundings the screen tests run in and takes them down again. The constructor
 * installs an EngineApp, listens to the log, starts a headless host and activates the scene
 * manager on an object of an empty scene; tests then call Open and read Events, Errors and
 * Manager. The app, the log subscription and the HTTP clients are process-wide, so one world
 * should be live at a time and must be disposed.
 */
using Brolt.Kit.DynamicView;
using Corvane.Engine.Assets;
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;
using static Brolt.Kit.DynamicView.DynamicViewSceneManager;

namespace Corvane.Kits.Tests.Screens;

/// <summary>
/// A stepped world with the kit's scene manager over the packaged assets and a fresh data folder, and a
/// host that answers the account questions, keeps every event and every log line.
/// </summary>
internal sealed class ScreensWorld : IDisposable
{
    /// <summary>
    /// Also serves as its own lock, so a message logged from another thread cannot disturb a test
    /// that is reading.
    /// </summary>
    private readonly List<string> _log = [];
    /// <summary>
    /// True only when the constructor made the folder. A test that passes dataPath keeps its files
    /// after Dispose, so a second world can play the next launch.
    /// </summary>
    private readonly bool _ownsData;

    public ScreensWorld(int width = 1280, int height = 720, string language = "en", string country = "US", string? dataPath = null, DynamicScreenInternalConfig? config = null, bool online = false)
    {
        _ownsData = dataPath is null;
        DataPath = dataPath ?? Directory.CreateTempSubdirectory("corvane-screens-").FullName;
        EngineApp.Install(new EngineApp(DataPath, AssetsPath)
        {
            Device = new DeviceFacts { LanguageCode = language, CountryCode = country },
            Settings = AppSettings.FromJson("{\"hosts\":{\"screens\":{\"prod\":\"" + ScreenServerBase + "\"},\"users\":{\"prod\":\"" + UsersBase + "\"}}}"),
            InternetReachability = online ? Reachability.ViaLocalAreaNetwork : Reachability.NotReachable,
        });
        // Subscribed before the manager exists, so errors logged while it starts up are kept too.
        Log.Written += Collect;
        Host = new HeadlessHost(width, height);
        Host.World.RegisterScene("Test", _ => { });
        Scene = Host.World.LoadScene("Test");
        var holder = Scene.CreateObject("DynamicViewSceneManager");
        // The object stays inactive until the manager is attached. The event handlers below are
        // added after activation, so an event sent during activation itself would not be in
        // Events.
        holder.SetActive(false);
        Manager = holder.AddComponent(new DynamicViewSceneManager { PrivateConfig = config ?? BuiltInConfig() });
        holder.SetActive(true);
        Manager.OnRequestSendEvent += (type, value) => Events.Add((type, value));
        // Reads both properties at the moment of the question, so a test can change them between
        // requests. They start out false.
        Manager.OnRequestMailStatus += answer => answer(Registered, Validated);
    }

    /// <summary>The repository's assets folder, as the packaged game has it.</summary>
    public static string AssetsPath
    {
        get
        {
            // Climbs from the test binaries to the folder that holds the solution file. If no
            // parent has it, the path falls back to an assets folder beside the binaries.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Corvane.sln")))
            {
                dir = dir.Parent;
            }

            return Path.Combine(dir?.FullName ?? AppContext.BaseDirectory, "assets");
        }
    }

    public const string ScreenServerBase = "https://screens.test/{0}/";
    public const string UsersBase = "https://users.test";

    public string DataPath { get; }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public World World => Host.World;

    public DynamicViewSceneManager Manager { get; }

    public bool Registered { get; set; }

    public bool Validated { get; set; }

    public List<(string Type, string Value)> Events { get; } = [];

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_log)
            {
                // Hands out a copy, so a caller can go through it while more errors arrive.
                return [.. _log];
            }
        }
    }

    public DynamicViewController? Top => Manager.ViewStack.Count > 0 ? Manager.ViewStack[^1] : null;

    public static DynamicScreenInternalConfig BuiltInConfig() => new()
    {
        x_app_id = "corvane",
        DefaultZip = File.ReadAllText(Path.Combine(AssetsPath, "Resources", "DynamicScreens", "DefaultZip.txt")),
    };

    /// <summary>Opens a screen (the onboarding as the launch does, while it is due) and steps until it is built.</summary>
    public DynamicViewController Open(DynamicViewType type, string? name = null)
    {
        // Taken first because the wait below looks for growth: with one screen open, it ends when
        // a second is on the stack.
        var count = Manager.ViewStack.Count;
        // DisplayOnboarding opens nothing once the onboarding is finished, so a later call goes
        // through DisplayView, which still shows it.
        if (type == DynamicViewType.Onboarding && Manager.ShouldDisplayOnboarding())
        {
            Manager.DisplayOnboarding();
        }
        else
        {
            Manager.DisplayView(type, "TEST", name);
        }

        Assert.True(Host.RunUntil(() => Manager.ViewStack.Count > count, 5), "the screen did not open");
        Host.RunFrames(2);
        return Manager.ViewStack[^1];
    }

    public void Dispose()
    {
        // The log event outlives this object and would go on feeding it. The host stops before the
        // data folder is deleted, and Reset drops any HTTP handler a test put in with
        // HttpClients.Use.
        Log.Written -= Collect;
        Host.Dispose();
        Corvane.Engine.Net.HttpClients.Reset();
        if (_ownsData && Directory.Exists(DataPath))
        {
            Directory.Delete(DataPath, recursive: true);
        }
    }

    private void Collect(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            lock (_log)
            {
                _log.Add(message);
            }
        }
    }
}
