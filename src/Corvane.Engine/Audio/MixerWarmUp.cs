namespace Corvane.Engine.Audio;

/// <summary>
/// Runs every kind of source through a throwaway mixer before a device starts pulling: the code of the render
/// path is then compiled, and the device's first blocks at launch never wait for the compiler.
/// </summary>
public static class MixerWarmUp
{
    public static void Run()
    {
        using var mixer = new AudioMixer();
        var clip = AudioClip.FromInterleaved("warm-up", new float[AudioFormat.MaxBlockFrames * 4 * AudioFormat.Channels], AudioFormat.Channels, AudioFormat.SampleRate);
        var player = mixer.CreatePlayer();
        player.Load(clip);
        player.Play();
        var sampler = mixer.CreateSampler();
        sampler.Load([clip]);
        sampler.Play(0);
        var synth = mixer.CreateSynth(1);
        synth.Load(new SynthInstrument("warm-up", new Dictionary<int, AudioClip> { [60] = clip }));
        synth.NoteOn(0, 60, 100);
        var block = new float[AudioFormat.MaxBlockFrames * AudioFormat.Channels];
        for (var i = 0; i < 8; i++)
        {
            mixer.Render(block, i * AudioFormat.MaxBlockFrames / (double)AudioFormat.SampleRate);
            synth.NoteOn(0, 60, 0);
            player.Seek(0);
        }
    }
}
