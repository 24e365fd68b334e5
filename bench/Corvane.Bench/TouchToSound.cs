using System.Numerics;
using Corvane.Game.Scenes;

namespace Corvane.Bench;

/// <summary>The real game in free mode: a finger lands on a string, and the time until its sound is handed to the device.</summary>
public static class TouchToSound
{
    public static Figure Measure()
    {
        using var session = new GameSession();
        var host = session.Host;
        host.RunSeconds(1);

        // The headless host's stepped output stops; a device-like thread pulls the mixer in real time.
        host.Audio.Dispose();
        using var device = new DevicePull(host.Mixer);
        var samples = new List<double>();
        var scale = 720f / 1080f;
        for (var i = 0; i < 40; i++)
        {
            var y = GuitarStyleScreen.StringY(i % 6) * scale;
            Thread.Sleep(150);
            device.Mark();
            host.World.Input.Down(7, new Vector2(900, y), host.Now);
            if (device.WaitHeard(500) is { } ms)
            {
                samples.Add(ms);
            }

            host.World.Input.Up(7, new Vector2(900, y), host.Now);
            host.Step();
        }

        return new Figure("touch_to_sound_ms", Percentile.Of(samples, 95), "ms");
    }
}
