using System.Diagnostics;
using System.Numerics;
using Brolt.Audio;
using Corvane.Engine.Hosting;

namespace Corvane.Bench;

/// <summary>
/// A song started from the track list and played in real time on a device-like output: how long the tap
/// takes to show the count-in, how long the load holds the start after it, and how far the game clock
/// strays from the music being handed to the device.
/// </summary>
public static class RealTimeSong
{
    private const double PlaySeconds = 8;

    public static IEnumerable<Figure> Measure()
    {
        using var session = new GameSession(GameSession.AutoPlay);
        var host = session.Host;
        host.Audio.Dispose();
        using var device = new DevicePull(host.Mixer);
        if (!session.OpenTrackList())
        {
            throw new InvalidOperationException("The track list did not open.");
        }

        // The song on screen with the longest accompaniment: the most to decode.
        var song = session.Songs
            .Where(s => host.FindLabel(s.GetName()) is { } label && label.Object.Layout.WorldMatrix.MapPoint(label.Object.Layout.Rect.MidX, 0).X < host.World.Screen.Width)
            .MaxBy(s => new FileInfo(Path.Combine(Repository.Assets, "Resources", "AllMusic", s.GetAccompanimentName() + ".mp3")).Length)!;
        var title = host.FindLabel(song.GetName())!;
        var center = title.Object.Layout.WorldMatrix.MapPoint(title.Object.Layout.Rect.MidX, title.Object.Layout.Rect.MidY);
        var at = new Vector2(center.X, center.Y);

        var pace = new Pace(host);
        host.World.Input.Down(0, at, host.Now);
        pace.Step();
        var tapped = Stopwatch.GetTimestamp();
        host.World.Input.Up(0, at, host.Now);
        var countIn = () => session.Manager is { } m && m.BeReady.Object.ActiveInHierarchy && m.BeReady.CurrentStateName != InGame.GameSceneManager.CountInIdleState;
        GameSession.Require(pace.Until(countIn, 10), "The count-in never showed.");
        var toCountIn = Stopwatch.GetElapsedTime(tapped).TotalMilliseconds;
        GameSession.Require(pace.Until(() => !session.Manager!.BeReady.Object.ActiveInHierarchy, 10), "The count-in never ended.");
        var countedIn = Stopwatch.GetTimestamp();
        var manager = session.Manager!;
        GameSession.Require(pace.Until(manager.gameProgression.GetIsRunning, 20), "The song never started.");
        var held = Stopwatch.GetElapsedTime(countedIn).TotalMilliseconds;
        yield return new Figure("song_start_ms", toCountIn + held, "ms");

        var heard = new HeardPositions(device, manager.services.AccompanimentPlayer());
        var errors = new List<double>();
        manager.gameProgression.OnProgressDidUpdateDelegate += (_, time) =>
        {
            var now = device.Now;
            if (time > 0.1f && heard.At(now) is { } truth)
            {
                errors.Add(Math.Abs(time - truth) * 1000);
            }
        };
        GameSession.Require(pace.Until(() => manager.gameProgression.CurrentTime > PlaySeconds, PlaySeconds + 5), "The song stopped early.");
        GameSession.Require(errors.Count > 0, "The game clock was never compared with the music.");
        yield return new Figure("clock_error_ms", errors.Max(), "ms");
    }

    /// <summary>Steps the host frame by frame at 60 frames a second of wall time, as a window would.</summary>
    private sealed class Pace(HeadlessHost host)
    {
        private readonly long _start = Stopwatch.GetTimestamp();
        private long _frames;

        public void Step()
        {
            host.Step();
            _frames++;
            var due = _frames * host.FrameSeconds;
            while (Stopwatch.GetElapsedTime(_start).TotalSeconds < due)
            {
                Thread.Sleep(1);
            }
        }

        public bool Until(Func<bool> condition, double maxSeconds)
        {
            var end = Stopwatch.GetElapsedTime(_start).TotalSeconds + maxSeconds;
            while (!condition())
            {
                if (Stopwatch.GetElapsedTime(_start).TotalSeconds > end)
                {
                    return false;
                }

                Step();
            }

            return true;
        }
    }

    /// <summary>
    /// What the device was handed, block by block: right after each block the player's position is read on the
    /// device thread, where it is the block's first frame; between blocks the music moves one second a second.
    /// </summary>
    private sealed class HeardPositions
    {
        private readonly double[] _times = new double[1 << 16];
        private readonly double[] _positions = new double[1 << 16];
        private int _count;

        public HeardPositions(DevicePull device, Player player) =>
            device.BlockRendered = () =>
            {
                var count = Volatile.Read(ref _count);
                if (count < _times.Length && player.IsPlaying())
                {
                    _times[count] = device.Now;
                    _positions[count] = player.GetCurrentTime();
                    Volatile.Write(ref _count, count + 1);
                }
            };

        /// <summary>The song's position in the sound being handed to the device at <paramref name="now"/>; null before the music.</summary>
        public double? At(double now)
        {
            var count = Volatile.Read(ref _count);
            for (var i = count - 1; i >= 0; i--)
            {
                if (_times[i] <= now)
                {
                    return _positions[i] + (now - _times[i]);
                }
            }

            return null;
        }
    }
}
