namespace Corvane.Engine.Audio;

/// <summary>
/// Plays every kind of sound once on a mixer of its own before the device starts: the device's thread would
/// otherwise compile each rendering path on the first note that takes it, and keep the device waiting meanwhile.
/// </summary>
public static class MixerWarmUp
{
    public static void Run()
    {
        using var mixer = new AudioMixer();
        using var output = new SteppedAudioOutput(mixer);
        var mono = AudioClip.FromInterleaved("warm-up", new float[AudioFormat.MaxBlockFrames * 4], 1, AudioFormat.SampleRate);
        var stereo = AudioClip.FromInterleaved("warm-up", new float[AudioFormat.MaxBlockFrames * 8], 2, AudioFormat.SampleRate);
        var player = mixer.CreatePlayer();
        var sampler = mixer.CreateSampler();
        var synth = mixer.CreateSynth(1);
        player.Load(stereo);
        player.Speed = 1.5;
        player.Play();
        sampler.Load([mono, stereo]);
        sampler.Play(0);
        sampler.Play(1);
        synth.Load(new SynthInstrument("warm-up", new Dictionary<int, AudioClip> { [60] = mono }, releaseSeconds: 0.01));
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
        output.AdvanceTo(16 * step);
    }
}
