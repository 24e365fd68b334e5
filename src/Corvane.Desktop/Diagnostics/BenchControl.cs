using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Corvane.Engine.Core;
using GuitarApplication;
using InGame;
using Song;

namespace Corvane.Desktop.Diagnostics;

/// <summary>
/// Lets the benchmark steer the traced program through the router, as the screens' buttons do, one command a
/// line on standard input: "tracks", "play hardest", "play shortest", "play N", "pause", "resume", "leave", "free", "guitar N", and
/// "count", which logs "bench: N songs, M guitars". It logs "bench: lead-in over" when a song's music starts.
/// It also traces each screen change ('S', its index in <see cref="Screens"/>) and the song clock on every
/// frame a song runs ('C', seconds of song in nanoseconds).
/// </summary>
internal sealed class BenchControl
{
    public static readonly string[] Screens =
        ["FreeMode", "TrackList", "InGame", "Pause", "EndGame", "Settings", "ChordSelector", "GuitarConfiguration", "Onboarding"];

    private readonly ConcurrentQueue<string> _commands = new();
    private readonly TraceChannel _trace;
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private GameProgression? _clock;
    private float _songTime = -1;

    public BenchControl(TraceChannel trace)
    {
        _trace = trace;
        Log.Written += OnLogWritten;
        new Thread(ReadCommands) { IsBackground = true, Name = "bench-commands" }.Start();
    }

    /// <summary>Main thread, before each frame's logic: runs the commands that have come in.</summary>
    public void BeforeFrame()
    {
        while (_commands.TryDequeue(out var command))
        {
            try
            {
                Run(command.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentOutOfRangeException)
            {
                Log.Warning($"bench: '{command}' failed: {e.Message}");
            }
        }

        if (_clock is null && GuitarSceneGraph.Live?._router is ApplicationRouterBehaviour { GameModeScreen.GameSceneManager.gameProgression: { } clock })
        {
            // Compiled now rather than on a song's first frame, so that the first reading is stamped as it is taken.
            GameProgression.OnProgressDidUpdate handler = OnSongClock;
            RuntimeHelpers.PrepareMethod(handler.Method.MethodHandle);
            _clock = clock;
            clock.OnProgressDidUpdateDelegate += handler;
        }
    }

    private void OnSongClock(GameProgression clock, float time)
    {
        _trace.Write('C', (long)(time * 1e9));
        if (time >= 0 && _songTime < 0)
        {
            Log.Debug("bench: lead-in over");
        }

        _songTime = time;
    }

    private static ApplicationRouterBehaviour Router =>
        GuitarSceneGraph.Live?._router as ApplicationRouterBehaviour ?? throw new InvalidOperationException("no router yet");

    private static IReadOnlyList<ISong> Songs => ApplicationGraph.GetSongRepository()?.GetSongs() ?? [];

    /// <summary>The song whose last action comes first: the shortest to play through.</summary>
    private static ISong Shortest() => Songs.MinBy(s => s.GetParsedJson().UserActions[^1].time) ?? throw new InvalidOperationException("no songs");

    /// <summary>The song with the most actions a second.</summary>
    private static ISong Hardest() => Songs.MaxBy(s =>
    {
        var actions = s.GetParsedJson().UserActions;
        return actions.Length / Math.Max(1f, actions[^1].time - actions[0].time);
    }) ?? throw new InvalidOperationException("no songs");

    private void Run(string[] words)
    {
        var router = Router;
        switch (words)
        {
            case ["count"]:
                var holder = router.GuitarConfigurationScreen?._guitarHolder;
                Log.Debug($"bench: {Songs.Count} songs, {holder?.allGuitars.Count ?? 0} guitars");
                break;
            case ["tracks"]:
                router.RouteToTrackListFromFreeMode();
                break;
            case ["play", "hardest"]:
                Play(router, Hardest());
                break;
            case ["play", "shortest"]:
                Play(router, Shortest());
                break;
            case ["play", var index]:
                Play(router, Songs[int.Parse(index)]);
                break;
            case ["pause"]:
                router.GameModeScreen?.GameSceneManager.OnPauseClicked();
                break;
            case ["resume"]:
                router.ResumeGame();
                break;
            case ["leave"]:
                router.RouteToTrackListFromPauseMenu();
                break;
            case ["free"]:
                router.RouteToFreeModeFromTrackList();
                break;
            case ["guitar", var index]:
                var configuration = router.GuitarConfigurationScreen ?? throw new InvalidOperationException("no guitar screen");
                router.RouteToGuitarListFromFreeMode();
                var guitars = configuration._guitarHolder?.allGuitars ?? throw new InvalidOperationException("no guitars");
                configuration.SelectionHandler?.HandleGuitarSelection(guitars[int.Parse(index)]);
                configuration.OnCloseClicked();
                break;
            default:
                Log.Warning("bench: unknown command '" + string.Join(' ', words) + "'");
                break;
        }
    }

    private void Play(ApplicationRouterBehaviour router, ISong song)
    {
        _songTime = -1;
        router.RouteToInGameFromTrackList(song);
    }

    private void ReadCommands()
    {
        while (Console.In.ReadLine() is { } line)
        {
            _commands.Enqueue(line);
        }
    }

    private void OnLogWritten(LogLevel level, string message)
    {
        const string prefix = "screen: ";
        if (Environment.CurrentManagedThreadId == _mainThread && message.StartsWith(prefix, StringComparison.Ordinal))
        {
            _trace.Write('S', Array.IndexOf(Screens, message[prefix.Length..]));
        }
    }
}
