namespace Corvane.Engine.Audio;

/// <summary>
/// Plays every kind of sound once on a mixer of its own before the device starts: the device's thread would
/// otherwise compile each rendering path on the first note that takes it, and keep the device waiting meanwhile.
/// Songs and instruments are held packed, read through paths of their own: unwarmed, the block in which a song's music
/// begins after its lead-in kept the device 2 ms late, and the song's clock stood still that long.
/// </summary>
public static class MixerWarmUp
{
    public static void Run()
    {
        using var mixer = new AudioMixer();
        using var output = new SteppedAudioOutput(mixer);
        var mono = AudioClip.FromInterleaved("warm-up", new float[AudioFormat.MaxBlockFrames * 4], 1, AudioFormat.SampleRate);
        var stereo = AudioClip.FromInterleaved("warm-up", new float[AudioFormat.MaxBlockFrames * 8], 2, AudioFormat.SampleRate);
        var packedMono = AudioClip.Pack(AudioClip.FromInterleaved("warm-up", new float[AudioFormat.MaxBlockFrames * 4], 1, AudioFormat.SampleRate));
        var packedStereo = AudioClip.Pack(AudioClip.FromInterleaved("warm-up", new float[AudioFormat.MaxBlockFrames * 8], 2, AudioFormat.SampleRate));
        var player = mixer.CreatePlayer();
        var song = mixer.CreatePlayer();
        var sampler = mixer.CreateSampler();
        var synth = mixer.CreateSynth(1);
        player.Load(stereo);
        player.Speed = 1.5;
        player.Play();
        song.Load(packedStereo);
        song.Play();
        sampler.Load([mono, stereo]);
        sampler.Play(0);
        sampler.Play(1);
        synth.Load(new SynthInstrument("warm-up", new Dictionary<int, AudioClip> { [60] = packedMono }, releaseSeconds: 0.01));
        synth.NoteOn(0, 60, 100);
        synth.NoteOn(0, 61, 100);
        mixer.Muted = true;
        var step = AudioFormat.MaxBlockFrames / (double)AudioFormat.SampleRate;
        output.AdvanceTo(4 * step);
        synth.NoteOff(0, 60);
        sampler.Play(1);
        player.Seek(0);
        mixer.Release(mono);
        output.AdvanceTo(12 * step);
        mixer.Release(stereo);
        mixer.Release(packedStereo);
        mixer.Release(packedMono);
        output.AdvanceTo(16 * step);
    }
}
