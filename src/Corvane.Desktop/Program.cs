/*
 * Starts the desktop program and sees it through to its exit code. Main configures the native
 * heap, then lets CommandLine turn the arguments into options and call Play. Play checks the
 * settings before it opens anything, installs the engine, then opens the window, mixer and sound
 * output, and runs the scene until the host stops. The using declarations are disposed in reverse,
 * so the sound device closes before the mixer it reads, and the trace outlives both.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Brolt.Kit.BaseKit;
using Corvane.Desktop.Audio;
using Corvane.Desktop.Diagnostics;
using Corvane.Desktop.Window;
using Corvane.Engine.Audio;
using Corvane.Engine.Core;
using Corvane.Game.Scenes;

namespace Corvane.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.Configure();
        return CommandLine.Run(args, Play);
    }

    private static int Play(DesktopOptions options)
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        AppSettings settings;
        try
        {
            settings = AppSettings.Load(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), options.ConfigFile);
            Directory.CreateDirectory(options.DataDir);
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("corvane: " + e.Message);
            return CommandLine.BadUsage;
        }

        var runtime = settings.GetString("runtimeType", nameof(RuntimeType.Android));
        // Enum.TryParse also accepts numbers, so "0" would parse as a runtime; the int.TryParse
        // test turns such text away and leaves only names, in their exact case.
        if (!Enum.TryParse<RuntimeType>(runtime, ignoreCase: false, out var runtimeType) || int.TryParse(runtime, out _))
        {
            Console.Error.WriteLine($"corvane: runtimeType '{runtime}' is none of {string.Join(", ", Enum.GetNames<RuntimeType>())}.");
            return CommandLine.BadUsage;
        }

        // No store distribution fits the other runtimes on this build: the first scene would stop and wait for ever.
        if (runtimeType is not (RuntimeType.Android or RuntimeType.Editor))
        {
            Console.Error.WriteLine($"corvane: runtimeType '{runtime}' can't run on the desktop; use {nameof(RuntimeType.Android)} or {nameof(RuntimeType.Editor)}.");
            return CommandLine.BadUsage;
        }

        if (options.AutoPlay)
        {
            // Set after loading, so the command line wins over a value from either settings file.
            settings.Set("debug.autoPlay", JsonValue.Create(true));
        }

        EngineApp.Install(new EngineApp(options.DataDir, assets)
        {
            Settings = settings,
            Device = SdlDeviceFacts.Read(settings.GetString("locale")),
        });
        using var trace = TimingTrace.FromEnvironment();
        using var host = SdlWindowHost.Open("Corvane", options.Width, options.Height, trace?.Main);
        MixerWarmUp.Run();
        using var mixer = new AudioMixer();
        AudioSystem.Install(mixer);
        using var device = SdlAudioOutput.TryOpen(mixer, trace?.Audio);
        using var silent = device is null ? new SteppedAudioOutput(mixer) : null;
        if (silent is not null)
        {
            // With no device to pull sound, each frame advances the mixer to the real time elapsed
            // instead.
            host.BeforeFrame += () => silent.AdvanceTo(EngineApp.Current.RealtimeSinceStartup);
        }

        // Without a sound device nothing waits on a collection: the runtime's own timing is left alone.
        using var pacer = device is null ? null : new CollectionPacer(device);
        if (trace is not null)
        {
            // Built on this thread, whose id it keeps to filter screen messages, and before the
            // game starts, so that the first screens are traced too.
            host.BeforeFrame += new BenchControl(trace.Main).BeforeFrame;
        }

        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            // Cancelling the default action keeps the process alive, so that Run can return and
            // the preferences are saved below.
            context.Cancel = true;
            host.Stop();
        });
        CorvaneGame.Start(host.World, options.Scene);
        host.Run();
        EngineApp.Current.Preferences.Save();
        Log.Debug($"exit after {host.FramesDrawn} frames");
        return 0;
    }
}
