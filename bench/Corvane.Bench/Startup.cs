using System.Diagnostics;
using Corvane.Engine.Core;

namespace Corvane.Bench;

/// <summary>
/// Starts the real program as a player would a second time (onboarding seen, no network), with no display,
/// and times it from process start to its log's free-mode line.
/// </summary>
public static class Startup
{
    private const int Launches = 3;

    public static Figure Measure()
    {
        var program = Program();
        var data = Directory.CreateTempSubdirectory("corvane-bench-start-").FullName;
        try
        {
            var preferences = new Preferences(Path.Combine(data, "preferences.json"));
            preferences.SetInt("DynamicView.hasDisplayedOnboarding", 1);
            preferences.Save();

            // The first launch writes the folder's first files; the later ones are the player's usual start.
            Launch(program, data);
            var times = new List<double>();
            for (var i = 0; i < Launches; i++)
            {
                times.Add(Launch(program, data));
            }

            return new Figure("startup_ms", Percentile.Of(times, 50), "ms");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static double Launch(string program, string data)
    {
        var start = new ProcessStartInfo(program, ["--data-dir", data])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start " + program);
        process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        try
        {
            while (process.StandardError.ReadLine() is { } line)
            {
                if (line.StartsWith("screen: FreeMode", StringComparison.Ordinal))
                {
                    return watch.Elapsed.TotalMilliseconds;
                }

                if (watch.Elapsed.TotalSeconds > 20)
                {
                    break;
                }
            }

            throw new InvalidOperationException("The program never reached free mode.");
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    /// <summary>The program built alongside the benchmark, in the same configuration.</summary>
    private static string Program()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = output.Parent!.Name;
        var program = Path.Combine(Repository.Root, "src", "Corvane.Desktop", "bin", configuration, output.Name, "corvane");
        return File.Exists(program) ? program : throw new FileNotFoundException("Build the program first.", program);
    }
}
