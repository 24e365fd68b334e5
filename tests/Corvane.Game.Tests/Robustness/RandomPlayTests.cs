using System.Diagnostics;
using Corvane.Engine.Core;
using Corvane.Engine.Net;
using Xunit.Abstractions;

namespace Corvane.Game.Tests.Robustness;

/// <summary>
/// A seeded random player against the real app and its real services: no error the game isn't meant to log,
/// free mode always within reach, and a heap that doesn't grow. The normal run plays three seeds briefly; the heap's
/// trend needs the long one, <c>CORVANE_RANDOM_PLAY=1-5x100000 dotnet test -c Release tests/Corvane.Game.Tests --filter RandomPlay</c>
/// (seeds 1 to 5, 100,000 frames each).
/// </summary>
[Collection(AppState.Collection)]
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    private const int CheckpointFrames = 2_000;

    // Which guitar is loaded and whether a song stays ready moves the heap by tens of megabytes, so a trend is read
    // only from enough checkpoints for the low states to recur in both halves of the run.
    private const int TrendCheckpoints = 12;

    // Seconds of play a player may need to find their way back to free mode from wherever they are.
    private const double ReturnSeconds = 90;

    // Lines the game logs on purpose in the situations a random player brings about.
    private static readonly string[] AllowedErrors =
    [
        "isn't implemented yet",
        "Error while downloading song ",

        // Music that outlasts its load budget on a busy machine: the song is given up with an alert, as it must be.
        "The accompaniment took too long to load.",
    ];

    public static TheoryData<int, int> Runs()
    {
        var (first, last, frames) = (1, 3, 3_000);
        if (Environment.GetEnvironmentVariable("CORVANE_RANDOM_PLAY") is { Length: > 0 } setting)
        {
            var parts = setting.Split('x');
            var seeds = parts[0].Split('-');
            (first, last, frames) = (int.Parse(seeds[0]), int.Parse(seeds[^1]), int.Parse(parts[1]));
        }

        var runs = new TheoryData<int, int>();
        for (var seed = first; seed <= last; seed++)
        {
            runs.Add(seed, frames);
        }

        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public async Task ASeededRandomPlayerNeverBreaksTheGame(int seed, int frames)
    {
        await using var services = await LoopbackServices.StartAsync(AppHarness.AssetsPath);
        var network = new NetworkSwitch();
        var errors = new List<string>();
        var screens = new Dictionary<string, int>();
        var recentLines = new Queue<string>();
        void Listen(LogLevel level, string message)
        {
            lock (errors)
            {
                recentLines.Enqueue(message.Length > 300 ? message[..300] : message);
                if (recentLines.Count > 30)
                {
                    recentLines.Dequeue();
                }

                if (level == LogLevel.Error && !AllowedErrors.Any(message.Contains))
                {
                    errors.Add(message);
                }
                else if (message.StartsWith("screen: ", StringComparison.Ordinal))
                {
                    screens[message[8..]] = screens.GetValueOrDefault(message[8..]) + 1;
                }
            }
        }

        void Unobserved(object? sender, UnobservedTaskExceptionEventArgs e) => Listen(LogLevel.Error, "unobserved: " + e.Exception);

        var sink = Log.Sink;
        Log.Sink = TextWriter.Null;
        Log.Written += Listen;
        TaskScheduler.UnobservedTaskException += Unobserved;
        HttpClients.Use(network);
        var settingsFile = Path.Combine(AppHarness.AssetsPath, "..", "src", "Corvane.Desktop", "appsettings.json");
        var app = new AppHarness(settings: services.GameSettings(settingsFile));
        var watch = Stopwatch.StartNew();
        var heap = new List<long>();
        try
        {
            Assert.True(app.LaunchToFreeMode(60), "the launch never reached free mode");
            var player = new RandomPlayer(app, seed, network);
            app.Host.Stepped += _ =>
            {
                // Painting a frame in ten keeps the drawing code under the same hands without the run taking hours.
                if (player.Frames % 10 == 0)
                {
                    app.Host.Render().Dispose();
                }
            };

            while (player.Frames < frames)
            {
                player.Play(Math.Min(CheckpointFrames, frames - player.Frames));
                if (!player.ReturnToFreeMode(ReturnSeconds))
                {
                    Assert.Fail($"seed {seed}, frame {player.Frames}: free mode out of reach. {player.Describe()}\nlast log lines:\n{string.Join("\n", recentLines)}");
                }

                heap.Add(SettledHeap());
                lock (errors)
                {
                    if (errors.Count > 0)
                    {
                        Assert.Fail($"seed {seed}, frame {player.Frames}: {errors.Count} errors, first: {errors[0]}\nlast actions: {player.Recent}\nlast log lines:\n{string.Join("\n", recentLines)}");
                    }
                }
            }

            output.WriteLine($"seed {seed}: {player.Frames} frames in {watch.Elapsed.TotalSeconds:0.0} s, {app.Host.Now:0} s of play, "
                + $"{network.Refused} requests refused offline");
            output.WriteLine("screens: " + string.Join(", ", screens.OrderBy(s => s.Key).Select(s => $"{s.Key} {s.Value}")));
            output.WriteLine("heap after full collections (MB): " + string.Join(", ", heap.Select(h => (h / 1048576.0).ToString("0.0"))));
            AssertNoUpwardTrend(heap, seed);
        }
        finally
        {
            app.Dispose();
            HttpClients.Reset();
            TaskScheduler.UnobservedTaskException -= Unobserved;
            Log.Written -= Listen;
            Log.Sink = sink;
        }
    }

    private static long SettledHeap()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    // The first checkpoints still load what the game keeps once seen (chord tables, skins, song sheets), and the
    // heap then swings with the guitar and song in use, so its floor is what must not rise from one half to the other.
    private static void AssertNoUpwardTrend(List<long> heap, int seed)
    {
        var settled = heap.Skip(Math.Max(1, heap.Count / 4)).ToList();
        if (settled.Count < TrendCheckpoints)
        {
            return;
        }

        var half = settled.Count / 2;
        var start = settled.Take(half).Min();
        var end = settled.TakeLast(half).Min();
        var allowed = Math.Max(16L << 20, start / 10);
        Assert.True(end - start <= allowed, $"seed {seed}: the heap grew from {start >> 20} MB to {end >> 20} MB over the run");
    }
}
