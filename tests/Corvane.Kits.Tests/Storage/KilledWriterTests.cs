using System.Diagnostics;
using Brolt.Kit.EventKit;
using Corvane.Engine.Core;
using Corvane.Platform.CrashLog;
using Xunit.Abstractions;

#pragma warning disable CA5394 // seeded on purpose: the kill times are the same on every run

namespace Corvane.Kits.Tests.Storage;

/// <summary>
/// A real process writing through the game's storage, killed at random moments over and over: every value it said
/// was stored is still there afterwards, and every file reads back whole.
/// </summary>
[Collection(AppState.Collection)]
public sealed class KilledWriterTests(ITestOutputHelper output)
{
    private const int Kills = 25;

    [Fact]
    public async Task KillingTheWriterNeverLosesAStoredValueNorLeavesAFileThatReadsBackDamaged()
    {
        using var state = new AppState();
        var random = new Random(7);
        var acknowledged = 0;
        var caughtMidCycle = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            acknowledged = await RunAndKill(state.DataPath, random.Next(20, 250), acknowledged);

            var preferences = new Preferences(Path.Combine(state.DataPath, "preferences.json"));
            var generation = preferences.GetInt("generation");
            Assert.InRange(generation, acknowledged, acknowledged + 1);
            caughtMidCycle += generation - acknowledged;

            var events = new EventStorage();
            Assert.True(File.Exists(events.FilePath), "the offline events file is gone");
            var last = events.Read().LastOrDefault()?.Fields["generation"];
            Assert.InRange(Assert.IsType<int>(last), acknowledged, acknowledged + 1);

            // Appended lines: all whole and in order, the acknowledged one among them; only the last may be cut.
            var lines = File.ReadAllLines(CrashReporter.LogPath);
            var logged = lines.Select(l => l.Split(' ')).Where(p => p is [_, "generation", _]).Select(p => int.Parse(p[2])).ToList();
            Assert.Contains(acknowledged, logged);
            Assert.Equal(logged.Order(), logged);
        }

        output.WriteLine($"{Kills} kills, {acknowledged} generations stored, {caughtMidCycle} of them in the middle of a generation");
    }

    [Fact]
    public async Task WritesStillWaitingWhenTheProgramEndsAreOnTheDiskAfterwards()
    {
        using var state = new AppState();
        var writer = Path.Combine(AppContext.BaseDirectory, "Corvane.StorageWriter.dll");
        using var process = Process.Start(new ProcessStartInfo("dotnet", [writer, state.DataPath, "exit"]))!;
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(0, process.ExitCode);
        var stored = new EventStorage().Read().Select(e => (string?)e.Fields["value"]).ToList();
        Assert.Equal(Enumerable.Range(1, 20).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), stored);
    }

    // Starts the writer, lets it store for a while, kills it outright and returns the last generation it reported.
    private static async Task<int> RunAndKill(string dataPath, int runMilliseconds, int previous)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Corvane.StorageWriter.dll");
        using var process = Process.Start(new ProcessStartInfo("dotnet", [writer, dataPath]) { RedirectStandardOutput = true })!;
        var acknowledged = previous;
        var firstLine = new TaskCompletionSource();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith("stored ", StringComparison.Ordinal))
            {
                Volatile.Write(ref acknowledged, int.Parse(line[7..]));
                firstLine.TrySetResult();
            }
        };
        process.BeginOutputReadLine();
        try
        {
            await firstLine.Task.WaitAsync(TimeSpan.FromSeconds(30));
            await Task.Delay(runMilliseconds);
        }
        finally
        {
            // The writer never stops by itself.
            process.Kill();
            await process.WaitForExitAsync();
        }

        return Volatile.Read(ref acknowledged);
    }
}
