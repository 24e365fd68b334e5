using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;
using Corvane.Game.Scenes;
using GuitarApplication;
using InGame;

namespace Corvane.Bench;

/// <summary>
/// The real game on the headless host, launched for a returning player (onboarding done) over a fresh data
/// folder and the packaged assets, and waited for until free mode shows.
/// </summary>
public sealed class GameSession : IDisposable
{
    /// <summary>The configuration with which the game plays songs by itself, every action caught.</summary>
    public const string AutoPlay = """{ "debug": { "autoPlay": true } }""";

    private readonly string _data;

    public GameSession(string? settings = null, int width = 1280, int height = 720)
    {
        _data = Directory.CreateTempSubdirectory("corvane-bench-").FullName;
        EngineApp.Install(new EngineApp(_data, Repository.Assets) { Settings = settings is null ? new AppSettings() : AppSettings.FromJson(settings) });
        EngineApp.Current.Preferences.SetInt("DynamicView.hasDisplayedOnboarding", 1);
        Host = new HeadlessHost(width, height);
        CorvaneGame.Start(Host.World, "app");
        if (!Host.RunUntilReal(() => Root("FreeMode")?.ActiveSelf == true, 60))
        {
            throw new InvalidOperationException("The game never reached free mode.");
        }
    }

    public HeadlessHost Host { get; }

    public IReadOnlyList<Song.ISong> Songs => ApplicationGraph.GetSongRepository()!.GetSongs();

    /// <summary>The song screen's manager, once the song screen exists.</summary>
    public GameSceneManager? Manager => Root("GameModeContainer")?.GetComponent<GameModeScreen>()?.GameSceneManager;

    /// <summary>Stops the benchmark with <paramref name="failure"/> when the game did not do what a figure needs.</summary>
    public static void Require(bool condition, string failure)
    {
        if (!condition)
        {
            throw new InvalidOperationException(failure);
        }
    }

    public SceneObject? Root(string name) => Host.World.ActiveScene.FindRoot(name);

    public T Find<T>()
        where T : SceneComponent
    {
        foreach (var root in Host.World.Roots)
        {
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found)
            {
                return found;
            }
        }

        throw new InvalidOperationException("No " + typeof(T).Name + " in the running game.");
    }

    /// <summary>The song with the most actions a second: the hardest to play.</summary>
    public Song.ISong Hardest() => Songs.MaxBy(s =>
    {
        var actions = s.GetParsedJson().UserActions;
        return actions.Length / Math.Max(1f, actions[^1].time - actions[0].time);
    })!;

    /// <summary>Opens the track list and taps the song's title there, as a player would; false when it is not on screen.</summary>
    public bool OpenTrackList()
    {
        if (!Host.TapText("Songs"))
        {
            return false;
        }

        var shown = Host.RunUntilReal(() => Root("TrackCollectionScreen")?.ActiveSelf == true, 10);
        Host.RunSeconds(0.5);
        return shown;
    }

    public GuitarApplication.ApplicationRouterBehaviour Router => Find<GuitarApplication.ApplicationRouterBehaviour>();

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by a worker thread; the temporary folder is cleaned by the system.
        }
    }
}
