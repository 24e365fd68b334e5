/*
 * Checks a synth that plays notes from sampled clips: its tuning, the notes it refuses, release
 * and pedal, its limit of 30 voices, and how clean a loud mix stays. Each test loads an instrument
 * built by Instrument from decaying sines, sends note events, and renders the mixer by hand, so
 * time passes only in Signal.Render. Results are read from the rendered sound and from
 * ActiveVoices.
 */
using Corvane.Engine.Audio;
using Xunit.Abstractions;
using Corvane.Testing;

namespace Corvane.Engine.Tests.Audio;

public sealed class SamplingSynthTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// MIDI notes of a guitar's open strings, E2 to E4, lowest first; the strum test reverses them
    /// for every other stroke.
    /// </summary>
    private static readonly int[] OpenStrings = [40, 45, 50, 55, 59, 64];
    private readonly AudioMixer _mixer = new();

    public void Dispose() => _mixer.Dispose();

    [Fact]
    public void EverySampledNoteKeepsTheSamplesPitchAndOthersAreShiftedInTune()
    {
        var everyNote = Instrument(Enumerable.Range(40, 44), seconds: 0.3);
        // Keeps samples at 40, 44 and so on to 80 only, so the notes between must be shifted, the
        // farthest being 83, three semitones above its nearest sample.
        var everyFourth = Instrument(Enumerable.Range(40, 44).Where(n => n % 4 == 0), seconds: 0.3);
        var synth = _mixer.CreateSynth(1);
        var worst = 0.0;

        foreach (var (instrument, shifted) in new[] { (everyNote, false), (everyFourth, true) })
        {
            synth.Load(instrument);
            for (var note = 40; note <= 83; note++)
            {
                synth.NoteOn(0, note, 100);
                // Skipping 480 frames passes the 240-frame rise that Decaying gives each clip.
                var sound = Signal.Channel(Signal.Render(_mixer, 0.2), 0, from: 480);
                synth.StopAllNotes(0);
                // Lets the stopped note die away, so that it does not leak into the next
                // measurement.
                Signal.Render(_mixer, 0.02);

                var measured = Signal.Pitch(sound);
                // A sampled note is compared with its own clip, measured over the same stretch, so
                // errors of the measure itself largely cancel and 0.001 cents can be asked. A note
                // without a sample has only its ideal frequency to go by.
                var expected = instrument.Notes.TryGetValue(note, out var sample)
                    ? Signal.Pitch(Signal.Channel(sample, 0, from: 480, count: sound.Length))
                    : Signal.MidiFrequency(note);
                var cents = Math.Abs(Signal.Cents(measured, expected));
                Assert.True(cents < (shifted ? 0.5 : 0.001), $"note {note}: {measured} Hz for {expected} Hz");
                worst = shifted ? worst : Math.Max(worst, cents);
            }
        }

        output.WriteLine($"largest pitch error of a sampled note: {worst:0.000000} cents");
    }

    /// <summary>
    /// Notes 0, 20 and 127 lie outside the sampled 40 to 83, velocity 0 starts nothing, and a synth
    /// with one track has neither track 1 nor track -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(0, 20, 100)]
    [InlineData(0, 127, 100)]
    [InlineData(0, 60, 0)]
    [InlineData(1, 60, 100)]
    [InlineData(-1, 60, 100)]
    public void NotesItCannotPlayAreSilent(int track, int note, int velocity)
    {
        var synth = _mixer.CreateSynth(1);
        synth.Load(Instrument(Enumerable.Range(40, 44), seconds: 0.3));

        synth.NoteOn(track, note, velocity);

        Assert.Equal(0, Signal.Peak(Signal.Render(_mixer, 0.1)));
        Assert.Equal(0, synth.ActiveVoices);
    }

    [Fact]
    public void WithoutAnInstrumentNothingSounds()
    {
        var synth = _mixer.CreateSynth(1);

        synth.NoteOn(0, 60, 100);

        Assert.Equal(0, Signal.Peak(Signal.Render(_mixer, 0.1)));
    }

    [Fact]
    public void ReleasedNotesFadeOverTheReleaseTimeAndThePedalHoldsThem()
    {
        var synth = _mixer.CreateSynth(2);
        synth.Load(Instrument(Enumerable.Range(40, 44), seconds: 2, releaseSeconds: 0.2));

        synth.NoteOn(0, 60, 127);
        Signal.Render(_mixer, 0.1);
        synth.NoteOff(0, 60);
        var release = Signal.Channel(Signal.Render(_mixer, 0.25), 0);
        // At 48 frames per millisecond, the note is still loud within the first 20 ms of its
        // release, and silent from frame 9700, just past the 0.2 s (9600 frames) release time.
        Assert.True(Signal.Peak(release.AsSpan(0, 960)) > 0.2f);
        Assert.True(Signal.Peak(release.AsSpan(9700)) == 0f);
        Assert.Equal(0, synth.ActiveVoices);

        synth.SetPedal(1, true);
        synth.NoteOn(1, 62, 127);
        synth.NoteOff(1, 62);
        // Half a second is longer than the release but shorter than the 2 s clip, so only the
        // pedal can explain the voice still being active.
        Signal.Render(_mixer, 0.5);
        Assert.Equal(1, synth.ActiveVoices);
        synth.SetPedal(1, false);
        Signal.Render(_mixer, 0.25);
        Assert.Equal(0, synth.ActiveVoices);
    }

    [Fact]
    public void ThirtyVoicesSoundAtOnceAndTheOldestGivesWayToANewNote()
    {
        var synth = _mixer.CreateSynth(1);
        synth.Load(Instrument(Enumerable.Range(40, 44), seconds: 2));

        // Notes 40 to 69 fill all 30 voices, making note 80 below the thirty-first.
        for (var note = 40; note < 70; note++)
        {
            synth.NoteOn(0, note, 10);
        }

        Signal.Render(_mixer, 0.01);
        Assert.Equal(30, synth.ActiveVoices);

        synth.NoteOn(0, 80, 127);
        Signal.Render(_mixer, 0.01);
        Assert.Equal(30, synth.ActiveVoices);

        // Note 40 was stolen: releasing it finds nothing; releasing note 41 frees one voice.
        synth.NoteOff(0, 40);
        synth.NoteOff(0, 41);
        // Outlasts the default 0.3 s release, while the 2 s clips of the other voices are still
        // running.
        Signal.Render(_mixer, 0.5);
        Assert.Equal(29, synth.ActiveVoices);
    }

    [Fact]
    public void HardFastStrumsNeitherClipNorClick()
    {
        // Six loud strings summed reach five times full scale before the limiter.
        var synth = _mixer.CreateSynth(1);
        synth.Load(Instrument(OpenStrings, seconds: 2, amplitude: 0.9f, releaseSeconds: 0.15));
        var sound = new List<float>();
        for (var strum = 0; strum < 24; strum++)
        {
            var strings = strum % 2 == 0 ? OpenStrings : OpenStrings.Reverse().ToArray();
            foreach (var note in strings)
            {
                // The shift of 0, 1 or 2 semitones changes with each strum, so neighbouring strums
                // play different notes; the NoteOff below must use the same shift to find them.
                synth.NoteOn(0, note + (strum % 3), 127);
                sound.AddRange(Signal.Render(_mixer, 0.004));
            }

            if (strum % 4 == 3)
            {
                foreach (var note in OpenStrings)
                {
                    synth.NoteOff(0, note + (strum % 3));
                }
            }

            sound.AddRange(Signal.Render(_mixer, 0.03));
        }

        sound.AddRange(Signal.Render(_mixer, 0.5));
        var all = sound.ToArray();
        var left = Signal.Channel(all, 0);

        var peak = Signal.Peak(all);
        var kink = Math.Max(Signal.MaxKink(left.AsSpan(100)), Signal.MaxKink(Signal.Channel(all, 1).AsSpan(100)));
        output.WriteLine($"strum peak {20 * Math.Log10(peak):0.00} dBFS, largest kink {kink:0.0000}");
        Assert.True(peak <= 1f, $"peak {peak}");
        Assert.InRange(kink, 0, 0.01);

        // Tests the measure itself: 100 silenced frames in the middle of the strumming must give a
        // kink over five times the limit allowed above, or the smoothness check would prove
        // nothing.
        Array.Clear(left, 30000, 100);
        Assert.True(Signal.MaxKink(left) > 0.05, "the measure misses a hard cut");
    }

    private static SynthInstrument Instrument(IEnumerable<int> notes, double seconds, float amplitude = 0.3f,
        double releaseSeconds = 0.3) =>
        new("test", notes.ToDictionary(n => n, n => Decaying(Signal.MidiFrequency(n), seconds, amplitude)), releaseSeconds);

    // A plucked-string stand-in: a sine that rises over 5 ms and dies away, so that any kink left in the mix
    // comes from the mixer (a cut, a release, a steal, the limiter) and not from the sound itself.
    private static AudioClip Decaying(double frequency, double seconds, float amplitude)
    {
        var samples = Signal.Sine(frequency, seconds, amplitude);
        var frames = samples.Length / 2;
        for (var i = 0; i < frames; i++)
        {
            // Half a cosine wave from 0 to 1, flat at both ends so that the onset has no corner:
            // frame 120 gives 0.5.
            var rise = i < 240 ? (float)(0.5 - (0.5 * Math.Cos(Math.PI * i / 240))) : 1f;
            // The exponential alone would stop at about 5% (e^-3); the linear factor brings the
            // end down to nearly zero, so the clip does not end in a click. Halfway through, the
            // two give 0.22 * 0.5, about 0.11.
            var envelope = rise * (float)Math.Exp(-3.0 * i / frames) * (1f - (i / (float)frames));
            samples[i * 2] *= envelope;
            samples[(i * 2) + 1] *= envelope;
        }

        return AudioClip.FromInterleaved($"{frequency:0.##}Hz", samples, 2, AudioFormat.SampleRate);
    }
}
