using System.Diagnostics;
using Corvane.Engine.Core;
using Corvane.Game.Scenes;

namespace Corvane.Bench;

/// <summary>
/// Measures the real program in real windows on an X server of its own and prints each figure as
/// "name value unit". Four launches, as a returning player's after the first:
/// the first, at 1280x720 on auto-play, plays the hardest song for a while;
/// the second, at 1920x1080 on auto-play, plays the hardest song for a while, then chooses every guitar and starts every song;
/// the third, at 1280x720 without auto-play, touches the strings 40 times in free mode and 40 times during a song;
/// once the frames are measured, a small window on auto-play plays the shortest song through, with a pause, for the
/// clock, beside the rest of the second launch and the third. With "--one-at-a-time" it runs after them instead,
/// to show that it disturbs none of their figures. With "--floor", just before each of the first two, a bare window
/// of its size measures the server's own floor for the frame interval, and one more only asks for the server's
/// answer each frame; that adds 30 s, so it is not done by default.
/// </summary>
public static class Program
{
    private const int Touches = 40;

    // How long the hardest song plays for the frame figures, in each window size.
    private const int FramesMs = 10_000;
    private const string FreeMode = "screen: FreeMode";

    /// <summary>With "--keep", the launches' logs, traces and recorded sound are left in the work folder.</summary>
    public static int Main(string[] args)
    {
        var keep = args.Contains("--keep");
        var alone = args.Contains("--one-at-a-time");
        var floor = args.Contains("--floor");
        var watch = Stopwatch.StartNew();
        var work = Directory.CreateTempSubdirectory("corvane-bench-").FullName;
        var data = Path.Combine(work, "data");
        try
        {
            // A returning player: the onboarding was seen, so the game opens on free mode.
            var preferences = new Preferences(Path.Combine(data, "preferences.json"));
            preferences.SetInt("DynamicView.hasDisplayedOnboarding", 1);
            preferences.Save();
            using var display = VirtualDisplay.Start();

            // The server's own floor at each size, just before the launch of that size and with nothing beside it.
            var floor720 = floor ? DisplayFloor.IntervalP99Ms(display, 1280, 720) : double.NaN;
            var first = FirstLaunch(display, data, work);
            var floor1080 = floor ? DisplayFloor.IntervalP99Ms(display, 1920, 1080) : double.NaN;
            var floorEmpty = floor ? DisplayFloor.IntervalP99Ms(display, 1920, 1080, image: false) : double.NaN;

            // The clock's launch keeps a data folder of its own, so that two launches never write one.
            var clockData = Path.Combine(work, "clock-data");
            CopyFolder(data, clockData);
            Task<Finished>? song = null;
            var big = LargeWindow(display, data, work, () => song = alone ? null : Task.Run(() => WholeSong(display, clockData, work)));
            var (third, freeTouches, songTouches) = Touched(display, data, work);
            var clock = song?.GetAwaiter().GetResult() ?? WholeSong(display, clockData, work);

            var frames720 = new FrameFigures(first.Trace);
            var frames1080 = new FrameFigures(big.Trace);
            var clockFigures = new ClockFigures(clock.Trace);
            var all = new[] { first, big, third, clock };
            Print("frame_p99_ms_720", frames720.IntervalP99Ms, "ms");
            Print("frame_p99_ms_1080", frames1080.IntervalP99Ms, "ms");
            if (floor)
            {
                Print("frame_p99_floor_ms_720", floor720, "ms");
                Print("frame_p99_floor_ms_1080", floor1080, "ms");
                Print("frame_p99_floor_ms_empty", floorEmpty, "ms");
            }

            Print("frame_cost_ratio_1080_720", frames1080.MeanCostMs / frames720.MeanCostMs, "x");
            Print("frame_cost_ms_720", frames720.MeanCostMs, "ms");
            Print("frame_cost_ms_1080", frames1080.MeanCostMs, "ms");
            Print("frame_alloc_bytes", frames720.AllocatedP99Bytes, "B");
            Print("frame_alloc_max_bytes", frames720.AllocatedMaxBytes, "B");
            Print("frame_alloc_bytes_1080", frames1080.AllocatedP99Bytes, "B");
            Print("frame_alloc_max_bytes_1080", frames1080.AllocatedMaxBytes, "B");
            Print("touch_to_sound_ms_free", Percentile.Of(freeTouches, 95), "ms");
            Print("touch_heard_free", freeTouches.Count(double.IsFinite), "of " + freeTouches.Count);

            // In a song a string that the current chord mutes stays silent when pressed, by design.
            var heardInSong = songTouches.Where(double.IsFinite).ToList();
            Print("touch_to_sound_ms_song", Percentile.Of(heardInSong, 95), "ms");
            Print("touch_heard_song", heardInSong.Count, "of " + songTouches.Count);
            Print("touch_to_sound_ms", Math.Max(Percentile.Of(freeTouches, 95), Percentile.Of(heardInSong, 95)), "ms");
            Print("clock_error_ms", clockFigures.WorstErrorMs, "ms");
            Print("clock_backward_ms", clockFigures.BackwardMs, "ms");
            Print("clock_leadin_short_ms", clockFigures.Steps.LeadInShortMs, "ms");
            Print("clock_leadin_long_ms", clockFigures.Steps.LeadInLongMs, "ms");
            Print("clock_step_spread_ms", clockFigures.Steps.SpreadMs, "ms");
            Print("clock_resume_off_ms", clockFigures.Steps.ResumeOffMs, "ms");
            var framesSteps = new[] { first, big, third }.Select(r => new ClockSteps(r.Trace)).ToList();
            Print("clock_leadin_short_ms_frames", framesSteps.Max(s => s.LeadInShortMs), "ms");
            Print("clock_leadin_long_ms_frames", framesSteps.Max(s => s.LeadInLongMs), "ms");
            Print("clock_step_spread_ms_frames", framesSteps.Max(s => s.SpreadMs), "ms");
            Print("clock_handoff_short_ms", framesSteps.Append(clockFigures.Steps).Max(s => s.HandOffShortMs), "ms");
            Print("clock_song_s", clockFigures.SongSeconds, "s");
            Print("audio_gap_ms", all.Max(r => AudioFigures.LongestGapMs(r.Trace)), "ms");
            Print("mixer_load_percent", AudioFigures.MixerLoadP99Percent(first.Trace), "%");
            Print("peak_memory_mb", all.Max(r => r.PeakMemoryMb), "MB");
            // The later launch that starts with nothing beside it; the touching one starts beside the clock's.
            Print("startup_ms", big.StartupMs, "ms");
            Print("startup_beside_ms", third.StartupMs, "ms");
            Print("first_startup_ms", first.StartupMs, "ms");
            Print("bench_seconds", watch.Elapsed.TotalSeconds, "s");
            if (keep)
            {
                Console.Error.WriteLine("bench: the launches' logs and traces are in " + work);
            }
            else
            {
                Directory.Delete(work, recursive: true);
            }

            return 0;
        }
        catch
        {
            Console.Error.WriteLine("bench: the launches' logs and traces are kept in " + work);
            throw;
        }
    }

    private static Finished FirstLaunch(VirtualDisplay display, string data, string work)
    {
        using var run = new GameRun(display, data, work, "first", "1280x720", autoPlay: true);
        PlayHardestForFrames(run);
        return Finished.Of(run);
    }

    // From free mode into the hardest song, played on for the frame figures.
    private static void PlayHardestForFrames(GameRun run)
    {
        run.WaitFor(FreeMode);
        run.Send("tracks");
        run.WaitFor("screen: TrackList");
        Thread.Sleep(300);
        run.Send("play hardest");
        run.WaitFor("bench: lead-in over");
        Thread.Sleep(FramesMs);
    }

    // The frames are measured first, before anything runs beside it; <paramref name="measured"/> is called then.
    private static Finished LargeWindow(VirtualDisplay display, string data, string work, Action measured)
    {
        using var run = new GameRun(display, data, work, "large", "1920x1080", autoPlay: true);
        PlayHardestForFrames(run);
        measured();
        run.Send("pause");
        run.WaitFor("screen: Pause");
        run.Send("leave");
        run.WaitFor("screen: TrackList");
        run.Send("free");
        run.WaitFor(FreeMode);

        run.Send("count");
        var counts = run.WaitFor("bench: ").Split(' ');
        var (songs, guitars) = (int.Parse(counts[0]), int.Parse(counts[2]));
        for (var guitar = guitars - 1; guitar >= 0; guitar--)
        {
            run.Send("guitar " + guitar);
            run.WaitFor(FreeMode);
            Thread.Sleep(1000);
        }

        run.Send("tracks");
        run.WaitFor("screen: TrackList");
        for (var song = 0; song < songs; song++)
        {
            run.Send("play " + song);
            run.WaitFor("bench: lead-in over");
            Thread.Sleep(300);
            run.Send("pause");
            run.WaitFor("screen: Pause");
            run.Send("leave");
            run.WaitFor("screen: TrackList");
            Thread.Sleep(200);
        }

        return Finished.Of(run);
    }

    // Without auto-play, which keeps the strings to itself: the player's touches in free mode, then in a song.
    private static (Finished Run, List<double> Free, List<double> Song) Touched(VirtualDisplay display, string data, string work)
    {
        using var run = new GameRun(display, data, work, "touch", "1280x720", autoPlay: false);
        run.WaitFor(FreeMode);
        Thread.Sleep(1000);
        var free = TouchStrings(run);
        run.Send("tracks");
        run.WaitFor("screen: TrackList");
        Thread.Sleep(300);
        run.Send("play hardest");
        run.WaitFor("bench: lead-in over");
        var song = TouchStrings(run);
        var finished = Finished.Of(run);
        return (finished, TouchFigures.Latencies(finished.Trace, free), TouchFigures.Latencies(finished.Trace, song));
    }

    // The clock from the lead-in to the end, with a pause.
    private static Finished WholeSong(VirtualDisplay display, string data, string work)
    {
        using var run = new GameRun(display, data, work, "clock", "640x360", autoPlay: true);
        run.WaitFor(FreeMode);
        run.Send("tracks");
        run.WaitFor("screen: TrackList");
        run.Send("play shortest");
        run.WaitFor("bench: lead-in over");
        Thread.Sleep(10_000);
        run.Send("pause");
        run.WaitFor("screen: Pause");
        Thread.Sleep(300);
        run.Send("resume");
        run.WaitFor("screen: InGame");
        run.WaitFor("screen: EndGame", 180);
        return Finished.Of(run);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    // Presses at uneven intervals, so that they land at every point of the frame and of the audio block.
    private static List<long> TouchStrings(GameRun run)
    {
        var sent = new List<long>(Touches);
        var random = new Random(14);
        for (var i = 0; i < Touches; i++)
        {
            sent.Add(run.Tap(0.7, GuitarStyleScreen.StringY(i % 6) / 1080, 30));
#pragma warning disable CA5394 // seeded, so every run touches at the same moments
            Thread.Sleep(60 + random.Next(60));
#pragma warning restore CA5394
        }

        return sent;
    }

    private static void Print(string name, double value, string unit) => Console.WriteLine(new Figure(name, value, unit));

    /// <summary>A launch that has ended: its trace, start-up time and peak memory.</summary>
    private sealed record Finished(Trace Trace, double StartupMs, double PeakMemoryMb)
    {
        public static Finished Of(GameRun run)
        {
            var trace = run.Finish();
            var shown = trace.Screens.FirstOrDefault(s => s.A == FreeModeScreen);
            var painted = trace.Frames.FirstOrDefault(f => f.C == 1 && f.Time > shown.Time);
            var startup = shown.Time == 0 || painted.Time == 0 ? double.NaN : (painted.Time - run.Started) / 1e6;
            return new Finished(trace, startup, run.PeakMemoryMb);
        }
    }

    // The program traces screens by their place in its list, where free mode comes first.
    private const int FreeModeScreen = 0;
}
