using System.Diagnostics;
using GuitarApplication;
using SkiaSharp;

namespace Corvane.Bench;

/// <summary>
/// The hardest song played through by auto-play on the stepped clock: each frame's logic, the same frame with
/// its drawing on the CPU raster at 1280x720, and what a frame allocates. Logic and drawing are counted at the top
/// combo tier; the mix is rendered outside the timing, as the audio thread does it.
/// </summary>
public static class SongFrames
{
    // Every frame's logic is timed; every fourth frame is drawn too, so the whole song fits in seconds.
    private const int DrawEvery = 4;

    public static IEnumerable<Figure> Measure()
    {
        using var session = new GameSession(GameSession.AutoPlay);
        var host = session.Host;
        var song = session.Hardest();
        session.Router.RouteToTrackListFromFreeMode();
        host.RunSeconds(0.5);
        session.Router.RouteToInGameFromTrackList(song);
        if (!host.RunUntilReal(() => session.Manager?.gameProgression.GetIsRunning() == true, 20))
        {
            throw new InvalidOperationException("The song never started.");
        }

        var manager = session.Manager!;
        var scores = ApplicationGraph.GetScoreManager()!;
        using var surface = SKSurface.Create(new SKImageInfo(host.World.Screen.Width, host.World.Screen.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        var frames = new List<(float Combo, double Update, double? Frame, long? Allocated)>();
        for (var i = 0; manager.gameProgression.GetIsRunning() && !manager.services.Config.IsGreenScreenDisplayed() && i < 10 * 60 * 60; i++)
        {
            host.Audio.AdvanceTo(host.Now + host.FrameSeconds);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            host.Step();
            var update = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            if (i % DrawEvery != 0)
            {
                frames.Add((scores.currentCombo.scoreMultiplicateur, update, null, null));
                continue;
            }

            host.World.Draw(surface);
            surface.Canvas.Flush();
            var frame = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            frames.Add((scores.currentCombo.scoreMultiplicateur, update, frame, GC.GetAllocatedBytesForCurrentThread() - allocated));
        }

        var top = frames.Max(f => f.Combo);
        var atTop = frames.Where(f => f.Combo == top).ToList();
        yield return new Figure("update_p99_ms", Percentile.Of(atTop.Select(f => f.Update).ToList(), 99), "ms");
        yield return new Figure("frame_p99_ms", Percentile.Of(atTop.Where(f => f.Frame is not null).Select(f => f.Frame!.Value).ToList(), 99), "ms");
        yield return new Figure("frame_alloc_bytes", Percentile.Of(frames.Where(f => f.Allocated is not null).Select(f => (double)f.Allocated!.Value).ToList(), 50), "B");
    }
}
