using System.Numerics;
using Corvane.Engine.Audio;
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Game.Scenes;

namespace Corvane.Bench;

/// <summary>The real game in free mode: a finger lands on a string, and the time until its sound is handed to the device.</summary>
public static class TouchToSound
{
    public static Figure Measure()
    {
        var data = Directory.CreateTempSubdirectory("corvane-bench-").FullName;
        EngineApp.Install(new EngineApp(data, Repository.Assets));
        EngineApp.Current.Preferences.SetInt("DynamicView.hasDisplayedOnboarding", 1);
        using var host = new HeadlessHost(1280, 720);
        CorvaneGame.Start(host.World, "app");
        host.RunUntilReal(() => host.World.ActiveScene.FindRoot("FreeMode")?.ActiveSelf == true, 60);
        host.RunSeconds(1);

        // The headless host's stepped output stops; a device-like thread pulls the mixer in real time.
        host.Audio.Dispose();
        using var device = new DevicePull(host.Mixer);
        var samples = new List<double>();
        var scale = 720f / 1080f;
        for (var i = 0; i < 40; i++)
        {
            var y = GuitarStyleScreen.StringY(i % 6) * scale;
            Thread.Sleep(300);
            device.Mark();
            host.World.Input.Down(7, new Vector2(900, y), host.Now);
            if (device.WaitHeard(500) is { } ms)
            {
                samples.Add(ms);
            }

            host.World.Input.Up(7, new Vector2(900, y), host.Now);
            host.Step();
        }

        samples.Sort();
        var p95 = samples.Count == 0 ? double.NaN : samples[(int)(samples.Count * 0.95) - 1];
        return new Figure("touch_to_sound_ms", p95, "ms");
    }
}
