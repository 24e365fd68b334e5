/*
 * Times how long the mixer needs to render sixty seconds of sound and gives it as a percentage of
 * those sixty seconds. All decoding and loading comes before the loop, and the stopwatch runs only
 * around the render call, so neither counts.
 */
using System.Diagnostics;
using Corvane.Engine.Audio;
using Corvane.Engine.Audio.Decoding;

namespace Corvane.Bench;

/// <summary>Thirty guitar voices and a playing song, rendered block by block as the device would pull them.</summary>
public static class MixerLoad
{
    public static Figure Measure()
    {
        using var mixer = new AudioMixer();
        var instrumentFolder = Path.Combine(Repository.Assets, "Resources", "Instruments", "folk");
        var notes = new Dictionary<int, AudioClip>();
        // The clips cover notes 40 to 83, the 44 notes that the loop below cycles through: block
        // 43 plays 83, block 44 starts again at 40.
        for (var note = 40; note <= 83; note++)
        {
            var file = Path.Combine(instrumentFolder, $"{note:000}_127.opus");
            notes[note] = AudioDecoder.Decode(Path.GetFileName(file), File.ReadAllBytes(file));
        }

        var synth = mixer.CreateSynth(1);
        synth.Load(new SynthInstrument("folk", notes));
        var song = mixer.CreatePlayer();
        var preview = Path.Combine(Repository.Assets, "Resources", "AllMusic", "preview_folk.mp3");
        song.Load(AudioDecoder.Decode("preview", File.ReadAllBytes(preview)));
        song.Repeat = true;
        song.Play();

        var block = new float[AudioFormat.MaxBlockFrames * AudioFormat.Channels];
        var blocks = (int)(60.0 * AudioFormat.SampleRate / AudioFormat.MaxBlockFrames);
        var watch = new Stopwatch();
        for (var i = 0; i < blocks; i++)
        {
            // Keep thirty voices sounding: a new note every block steals the oldest.
            synth.NoteOn(0, 40 + (i % 44), 100);
            watch.Start();
            mixer.Render(block, i * (double)AudioFormat.MaxBlockFrames / AudioFormat.SampleRate);
            watch.Stop();
        }

        // Half a second of rendering in total would give about 0.83 %.
        return new Figure("mixer_load_percent", 100.0 * watch.Elapsed.TotalSeconds / 60.0, "%");
    }
}
