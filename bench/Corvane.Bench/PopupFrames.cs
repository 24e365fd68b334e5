/*
 * Measures what a frame costs while the pause menu covers a song. Each window size gets its own
 * session with the first song running; within it, each quality is set, the song paused, the frames
 * timed and the song resumed. The figures are yielded as they are ready, so the work happens while
 * the caller enumerates, and a session is disposed once its size is done.
 */
using System.Diagnostics;
using Brolt.Guitar.Quality;
using GuitarApplication;
using SkiaSharp;

namespace Corvane.Bench;

/// <summary>
/// A frame under the pause menu, logic and drawing on the CPU raster, at Normal quality (the song blurred behind
/// the menu, blurred anew at each frame) and at Low (a plain scrim), at 1280x720 and 1920x1080.
/// </summary>
public static class PopupFrames
{
    private const int Frames = 240;

    public static IEnumerable<Figure> Measure()
    {
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            using var session = new GameSession(GameSession.AutoPlay, width, height);
            var host = session.Host;
            var song = session.Songs[0];
            session.Router.RouteToTrackListFromFreeMode();
            host.RunSeconds(0.5);
            session.Router.RouteToInGameFromTrackList(song);
            GameSession.Require(host.RunUntilReal(() => session.Manager?.gameProgression.GetIsRunning() == true, 20), "The song never started.");
            host.RunSeconds(2);

            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
            foreach (var quality in new[] { QualityOption.Normal, QualityOption.Low })
            {
                // Set while the song runs, before the menu opens, so every timed frame is drawn
                // under this quality.
                ApplicationGraph.GetQualityManager()!.SetQualityOption(quality);
                GameSession.Require(host.TapObject(session.Manager!.pauseButton.Object), "The pause button was not there.");
                var menu = session.Root("GameModeContainer")!.GetComponent<InGame.GameModeScreen>()!.PauseMenu;
                GameSession.Require(host.RunUntil(() => menu.Object.ActiveSelf, 2), "The pause menu did not open.");
                var times = new List<double>(Frames);
                for (var i = 0; i < Frames; i++)
                {
                    // The time covers the logic step, the drawing and the flush, which makes
                    // pending drawing finish inside the measurement.
                    var started = Stopwatch.GetTimestamp();
                    host.Step();
                    host.World.Draw(surface);
                    surface.Canvas.Flush();
                    times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                }

                // The next quality taps the pause button again, so the song must be running by
                // then.
                session.Router.ResumeGame();
                GameSession.Require(host.RunUntilReal(() => session.Manager!.gameProgression.GetIsRunning(), 20), "The song did not go on.");
                host.RunSeconds(1);
                var name = $"pause_{(quality == QualityOption.Normal ? "blurred" : "plain")}_{height}p_frame";
                // Dropping the first 10 frames after the menu opens leaves 230. By nearest rank
                // the p50 is then the 115th smallest and the p99 the 228th, the third slowest.
                var settled = times.Skip(10).ToList();
                yield return new Figure(name + "_p50_ms", Percentile.Of(settled, 50), "ms");
                yield return new Figure(name + "_p99_ms", Percentile.Of(settled, 99), "ms");
            }
        }
    }
}
