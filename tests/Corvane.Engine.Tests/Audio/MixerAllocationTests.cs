/*
 * Drives a synth, a song and a sampler through one mixer and checks that rendering them leaves the
 * calling thread's allocation counter where it was. Notes, sampler hits, rendering and position
 * reads run on the test's own thread, so the per-thread counter sees their allocations.
 */
using Corvane.Engine.Audio;
using Corvane.Testing;

namespace Corvane.Engine.Tests.Audio;

public sealed class MixerAllocationTests : IDisposable
{
    private readonly AudioMixer _mixer = new();

    public void Dispose() => _mixer.Dispose();

    [Fact]
    public void ThirtyVoicesAndASongRenderWithoutAllocating()
    {
        var notes = Enumerable.Range(40, 44).ToDictionary(n => n, n => Signal.SineClip(Signal.MidiFrequency(n), 3, 0.1f));
        var synth = _mixer.CreateSynth(2);
        synth.Load(new SynthInstrument("test", notes));
        var song = _mixer.CreatePlayer();
        song.Load(Signal.SineClip(110, 30));
        song.Speed = 1.01;
        song.Play();
        var sampler = _mixer.CreateSampler();
        sampler.Load([Signal.SineClip(880, 0.1)]);
        var block = new float[AudioFormat.MaxBlockFrames * 2];

        void Run(int blocks)
        {
            for (var i = 0; i < blocks; i++)
            {
                synth.NoteOn(0, 40 + (i % 44), 100);
                if (i % 10 == 0)
                {
                    sampler.Play(0);
                }

                _mixer.Render(block, i * 0.005);
                _ = song.Position;
            }
        }

        // One-time allocations belong in these first 500 blocks, before the counter is read; only
        // the next 2000 must be free of them.
        Run(500);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(2000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows the load was real: a zero count would mean little with few voices sounding.
        Assert.Equal(30, synth.ActiveVoices);
        Assert.Equal(0, allocated);
    }
}
