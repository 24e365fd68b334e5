using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Corvane.Bench;

/// <summary>
/// One launch of the real program in a window on <see cref="VirtualDisplay"/>, with its sound recorded by SDL's
/// disk driver and its timing trace on: steered through its bench commands, touched with XTest, then ended with
/// SIGTERM as a player's system would end it.
/// </summary>
public sealed partial class GameRun : IDisposable
{
    private readonly Process _process;
    private readonly string _tracePath;
    private readonly VirtualDisplay _display;
    private readonly List<string> _log = [];
    private readonly StreamWriter _logFile;
    private int _logRead;
    private string? _window;
    private (int Width, int Height) _size;
    private (int X, int Y) _origin;
    private XTest? _xtest;

    public GameRun(VirtualDisplay display, string dataDir, string work, string name, string size, bool autoPlay)
    {
        _display = display;
        _tracePath = Path.Combine(work, name + ".trace");
        var start = new ProcessStartInfo(Program(), ["--data-dir", dataDir, "--size", size])
        {
            RedirectStandardError = true,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (autoPlay)
        {
            start.ArgumentList.Add("--auto-play");
        }

        start.Environment["DISPLAY"] = display.Name;
        start.Environment["SDL_AUDIO_DRIVER"] = "disk";
        start.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = Path.Combine(work, name + ".raw");
        start.Environment["CORVANE_TRACE"] = _tracePath;
        _logFile = new StreamWriter(Path.Combine(work, name + ".log"));
        Started = Nanoseconds();
        _process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        _process.OutputDataReceived += (_, _) => { };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                lock (_log)
                {
                    _log.Add(line);
                    _logFile.WriteLine(line);
                }
            }
        };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>When the process was started, on the trace's clock.</summary>
    public long Started { get; }

    /// <summary>The monotonic clock shared with the program's trace, in nanoseconds.</summary>
    public static long Nanoseconds() => (long)(Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency));

    /// <summary>Sends one bench command to the program.</summary>
    public void Send(string command)
    {
        _process.StandardInput.WriteLine(command);
        _process.StandardInput.Flush();
    }

    /// <summary>Waits for the next log line that starts with <paramref name="prefix"/>; returns the rest of it.</summary>
    public string WaitFor(string prefix, double seconds = 30)
    {
        var end = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < end)
        {
            lock (_log)
            {
                for (; _logRead < _log.Count; _logRead++)
                {
                    if (_log[_logRead].StartsWith(prefix, StringComparison.Ordinal))
                    {
                        return _log[_logRead++][prefix.Length..];
                    }
                }
            }

            if (_process.HasExited)
            {
                throw new InvalidOperationException($"The program ended (exit code {_process.ExitCode}) before \"{prefix}\".");
            }

            Thread.Sleep(10);
        }

        throw new TimeoutException($"No \"{prefix}\" from the program within {seconds} s.");
    }

    /// <summary>
    /// A mouse press and release at a point given as fractions of the window, sent through XTest; returns when the
    /// press left for the X server.
    /// </summary>
    public long Tap(double x, double y, int holdMs)
    {
        Window();
        _xtest ??= new XTest(_display.Name);
        var sent = _xtest.Press(_origin.X + (int)(x * _size.Width), _origin.Y + (int)(y * _size.Height));
        Thread.Sleep(holdMs);
        _xtest.Release();
        return sent;
    }

    /// <summary>Ends the program as the system would and reads its trace; also takes its peak resident memory.</summary>
    public Trace Finish()
    {
        PeakMemoryMb = ReadPeakMemoryMb();
        lock (_log)
        {
            _logFile.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench: peak memory {PeakMemoryMb:0.0} MB"));
        }

        _ = Kill(_process.Id, 15);
        if (!_process.WaitForExit(20_000))
        {
            _process.Kill();
            throw new InvalidOperationException("The program did not end on SIGTERM.");
        }

        if (_process.ExitCode != 0)
        {
            throw new InvalidOperationException($"The program ended with exit code {_process.ExitCode}.");
        }

        // A dropped record would read as a gap between callbacks or a long frame.
        _process.WaitForExit();
        lock (_log)
        {
            if (_log.FirstOrDefault(l => l.Contains("records dropped", StringComparison.Ordinal)) is { } dropped)
            {
                throw new InvalidOperationException("The trace is incomplete: " + dropped);
            }
        }

        return Trace.Read(_tracePath);
    }

    /// <summary>The process's peak resident set, read before it ends.</summary>
    public double PeakMemoryMb { get; private set; }

    public void Dispose()
    {
        _xtest?.Dispose();
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
        lock (_log)
        {
            _logFile.Dispose();
        }
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    private static string Program()
    {
        var program = Path.Combine(Repository.Root, "src", "Corvane.Desktop", "bin", "Release", "net10.0", "corvane");
        return File.Exists(program) ? program : throw new FileNotFoundException("Build the program in Release first.", program);
    }

    private double ReadPeakMemoryMb()
    {
        foreach (var line in File.ReadLines($"/proc/{_process.Id}/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                var kilobytes = long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                return kilobytes / 1024.0;
            }
        }

        throw new InvalidOperationException("No peak memory in the process's status.");
    }

    private string Window()
    {
        if (_window is not null)
        {
            return _window;
        }

        _window = Xdotool("search", "--onlyvisible", "--pid", _process.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0].Trim();
        var geometry = Xdotool("getwindowgeometry", "--shell", _window);
        int Field(string name) => int.Parse(
            geometry.Split('\n').First(l => l.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..],
            CultureInfo.InvariantCulture);
        _size = (Field("WIDTH"), Field("HEIGHT"));
        _origin = (Field("X"), Field("Y"));
        return _window;
    }

    private string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = _display.Name;
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output : throw new InvalidOperationException("xdotool " + string.Join(' ', arguments) + " failed.");
    }
}
