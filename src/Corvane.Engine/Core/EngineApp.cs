namespace Corvane.Engine.Core;

/// <summary>
/// Process-wide facts about the running app: its folders, identity, clock and network state.
/// One instance per process; tests install their own with <see cref="Install"/>.
/// </summary>
public sealed class EngineApp
{
    private static EngineApp? _current;
    private readonly System.Diagnostics.Stopwatch _sinceStart = System.Diagnostics.Stopwatch.StartNew();
    private readonly Dictionary<object, object> _slots = [];

    public EngineApp(string persistentDataPath, string assetsPath)
    {
        PersistentDataPath = persistentDataPath;
        AssetsPath = assetsPath;
        RealtimeSource = () => _sinceStart.Elapsed.TotalSeconds;
    }

    /// <summary>The app in force; a default one over temporary folders until a host installs its own.</summary>
    public static EngineApp Current => _current ??= new EngineApp(
        System.IO.Path.Combine(System.IO.Path.GetTempPath(), "corvane-data"),
        System.IO.Path.Combine(AppContext.BaseDirectory, "assets"));

    /// <summary>Makes <paramref name="app"/> the one in force; the way hosts and tests reset process state.</summary>
    public static void Install(EngineApp app) => _current = app;

    /// <summary>The folder where the app keeps its state between launches.</summary>
    public string PersistentDataPath { get; }

    /// <summary>The packaged assets folder (resources under it, streamed bundles beside them).</summary>
    public string AssetsPath { get; }

    public string StreamingAssetsPath => System.IO.Path.Combine(AssetsPath, "StreamingAssets");

    public string ProductName { get; init; } = "Corvane";

    public string Identifier { get; init; } = "com.corvane.guitar";

    public string Version { get; init; } = "1.0.0";

    /// <summary>The device's own facts: model, memory, language and country.</summary>
    public DeviceFacts Device { get; init; } = new();

    public Reachability InternetReachability { get; set; } = Reachability.NotReachable;

    /// <summary>Seconds of real time since the app started; set by a stepped host to its own clock.</summary>
    public Func<double> RealtimeSource { get; set; }

    public double RealtimeSinceStartup => RealtimeSource();

    /// <summary>The configuration: packaged settings with the command line's file over them.</summary>
    public AppSettings Settings { get; init; } = new();

    /// <summary>Key-value preferences, in the data folder.</summary>
    public Preferences Preferences => _preferences ??= new Preferences(System.IO.Path.Combine(PersistentDataPath, "preferences.json"));

    private Preferences? _preferences;

    /// <summary>Index into the engine's quality levels: 0 very low (plain sampling), 1 low, 2 medium.</summary>
    public int QualityLevel { get; set; } = 1;

    /// <summary>Frames per second the host aims at.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The active cameras, in the order they became active.</summary>
    internal List<Rendering.Camera> ActiveCameras { get; } = [];

    /// <summary>The screen the running world draws on; hosts set it.</summary>
    public Screen Screen { get; set; } = new(1280, 720);

    /// <summary>Templates of screens and objects, by resource path.</summary>
    public Assets.Templates Templates { get; } = new();

    /// <summary>The packaged typefaces.</summary>
    public Text.FontLibrary Fonts => _fonts ??= new Text.FontLibrary(System.IO.Path.Combine(AssetsPath, "Fonts"));

    private Text.FontLibrary? _fonts;

    /// <summary>Work queued for the main thread.</summary>
    public MainThread MainThread { get; } = new();

    /// <summary>Opens an address with the system; a host replaces it.</summary>
    public Action<string> OpenUrl { get; set; } = _ => { };

    /// <summary>Asks the host to end the app.</summary>
    public Action Quit { get; set; } = () => { };

    internal T SlotValue<T>(AppSlot<T> slot, Func<T> create)
        where T : class
    {
        lock (_slots)
        {
            if (!_slots.TryGetValue(slot, out var value))
            {
                value = create();
                _slots[slot] = value;
            }

            return (T)value;
        }
    }
}
