using System.Reflection;
using System.Runtime;
using System.Runtime.Loader;
using Corvane.Engine.Audio;
using Corvane.Testing;

namespace Corvane.Engine.Tests.Audio;

public class MixerWarmUpTests
{
    /// <summary>
    /// On an engine loaded afresh, as at launch, where nothing has rendered yet: after the warm-up, the block in which
    /// a song's music begins after its lead-in compiles nothing on the thread that renders it. Compiling there once
    /// kept the device 2 ms late just as the music began.
    /// </summary>
    [Fact]
    public void AfterTheWarmUpTheBlockInWhichASongBeginsCompilesNothing()
    {
        var context = new AssemblyLoadContext("launch", isCollectible: true);
        try
        {
            var engine = context.LoadFromAssemblyPath(typeof(AudioMixer).Assembly.Location);
            Type Of(string name) => engine.GetType("Corvane.Engine.Audio." + name, throwOnError: true)!;
            Of("MixerWarmUp").GetMethod("Run")!.Invoke(null, null);

            var mixer = Activator.CreateInstance(Of("AudioMixer"))!;
            var output = Activator.CreateInstance(Of("SteppedAudioOutput"), mixer)!;
            var wav = WavBytes.Pcm16(Signal.Sine(220, 1, 0.5f, channels: 2), 2, AudioFormat.SampleRate);
            var song = Of("Decoding.AudioDecoder").GetMethod("Decode")!.Invoke(null, ["song", wav, true]);
            var player = Call(mixer, "CreatePlayer")!;
            Call(player, "Load", song);
            Call(player, "Seek", -0.05);
            Call(player, "Play");
            var advance = output.GetType().GetMethod("AdvanceTo")!.CreateDelegate<Action<double>>(output);

            // Through the lead-in's silence, then into the block where the music begins and a few after it.
            advance(0.04);
            var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
            advance(0.07);

            Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
            Call(output, "Dispose");
            Call(mixer, "Dispose");
        }
        finally
        {
            context.Unload();
        }
    }

    private static object? Call(object target, string method, params object?[] arguments) =>
        target.GetType().GetMethod(method, BindingFlags.Public | BindingFlags.Instance)!.Invoke(target, arguments);
}
