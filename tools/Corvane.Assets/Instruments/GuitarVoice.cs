/*
 * Turns a list of notes into mono sound by simulating each string and mixing all of them into one
 * buffer. Render expands a note into one or two strings, and for each string AddString builds a
 * force pulse, feeds it to a waveguide loop and adds the result, plus a pick click, to the mix.
 * Body resonance and then the optional amplifier work on the finished mix, so overlapping notes
 * drive the amplifier together. The strings of a note share one random generator, so the order in
 * which they draw from it is part of the sound.
 */
using Corvane.Assets.Dsp;

namespace Corvane.Assets.Instruments;

/// <summary>Plays a <see cref="GuitarModel"/>: strings, pick, body and amplifier.</summary>
public sealed class GuitarVoice(GuitarModel model, int sampleRate)
{
    /// <summary>
    /// Seconds a stopped string takes to fall by 60 dB.
    /// </summary>
    private const double ReleaseRing = 0.09;

    public GuitarModel Model { get; } = model;

    public int SampleRate { get; } = sampleRate;

    /// <summary>
    /// Equal temperament from A4, note 69, at 440 Hz. Fractional notes are valid, which the detuned
    /// unison string relies on.
    /// </summary>
    public static double Frequency(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Renders a performance to mono samples, before any level normalisation.</summary>
    public double[] Render(IReadOnlyList<NoteEvent> notes, double seconds)
    {
        var length = (int)Math.Ceiling(seconds * SampleRate);
        var strings = new double[length];
        foreach (var note in notes)
        {
            // The seed depends only on model, note and start time, so a note keeps its noise
            // whatever else is in the list.
            var random = new SeededRandom(SeededRandom.SeedFrom($"{Model.Id}/{note.Midi}/{note.Start:R}"));
            foreach (var (frequency, level, lag) in Strings(note.Midi))
            {
                AddString(strings, note with { Start = note.Start + lag }, frequency, level, random);
            }
        }

        var body = Model.Body.Apply(strings, SampleRate);
        return Model.Drive is null ? body : Model.Drive.Apply(body, SampleRate);
    }

    /// <summary>
    /// With octaves below 59, note 40 gives 52 at the octave level, then 40 at full level after the
    /// lag. Note 64 gives 64.02 for a 2 cent spread, then 64.
    /// </summary>
    private IEnumerable<(double Frequency, double Level, double Lag)> Strings(int midi)
    {
        var courses = Model.Courses;
        if (courses is null)
        {
            yield return (Frequency(midi), 1, 0);
        }
        else if (midi < courses.OctaveBelow)
        {
            yield return (Frequency(midi + 12), courses.OctaveLevel, 0);
            yield return (Frequency(midi), 1, courses.Lag);
        }
        else
        {
            yield return (Frequency(midi + (courses.UnisonSpreadCents / 100.0)), courses.UnisonLevel, 0);
            yield return (Frequency(midi), 1, courses.Lag);
        }
    }

    private void AddString(double[] output, NoteEvent note, double frequency, double level, SeededRandom random)
    {
        var vibrating = new WaveguideString(frequency, Model.Tone, SampleRate);
        if (note.Muted > 0)
        {
            vibrating.Damp(note.Muted, SampleRate);
        }

        var excitation = Excitation(vibrating.Period, note.Velocity * level, random);
        var pickupTap = Model.Pickup > 0 ? Math.Max(1, (int)Math.Round(Model.Pickup * vibrating.Period)) : 0;
        var history = new double[pickupTap + 1];
        var start = (int)Math.Round(note.Start * SampleRate);
        // An endless note ends at the buffer's length, an index the loop never reaches, so it
        // isn't damped.
        var end = double.IsPositiveInfinity(note.End) ? output.Length : Math.Min(output.Length, (int)Math.Round(note.End * SampleRate));
        // Four release times is a nominal 240 dB fall, so cutting the loop here is inaudible.
        var stop = Math.Min(output.Length, end + (int)(ReleaseRing * 4 * SampleRate));
        for (var n = start; n < stop; n++)
        {
            if (n == end)
            {
                // Damp only ever lowers the loop gain, so a palm-muted string that already fades
                // faster keeps its shorter ring.
                vibrating.Damp(ReleaseRing, SampleRate);
            }

            var k = n - start;
            var y = vibrating.Tick(k < excitation.Length ? excitation[k] : 0);
            if (pickupTap > 0)
            {
                var slot = k % history.Length;
                var old = history[slot];
                history[slot] = y;
                y = k >= pickupTap ? y - old : y;
            }

            output[n] += y;
        }

        AddClick(output, start, note.Velocity * level, random);
    }

    /// <summary>A force pulse shaped by the pick's softness, with a little grain, combed by the pluck position.</summary>
    private double[] Excitation(double period, double velocity, SeededRandom random)
    {
        var width = Math.Max(2, (int)Math.Round(Model.Pluck.Softness * SampleRate));
        width = Math.Min(width, (int)(period * 0.8) + 2);
        var tap = Math.Max(1, (int)Math.Round(Model.Pluck.Position * period));
        var pulse = new double[width + tap];
        var grain = Biquad.LowPass(Math.Min(9000, 12 * Frequency(64)), 0.7, SampleRate);
        for (var i = 0; i < width; i++)
        {
            var shape = 0.5 - (0.5 * Math.Cos(2 * Math.PI * (i + 0.5) / width));
            pulse[i] = velocity * shape * (1 + (Model.Pluck.Grain * grain.Process(random.Gaussian())));
        }

        // Subtracting a delayed copy makes the pulse sum to zero and notches harmonics according
        // to the pluck position. It must run backwards: with width 10 and tap 7, going forwards
        // would subtract samples already changed.
        for (var i = pulse.Length - 1; i >= tap; i--)
        {
            pulse[i] -= pulse[i - tap];
        }

        return pulse;
    }

    private void AddClick(double[] output, int start, double velocity, SeededRandom random)
    {
        if (Model.Pluck.ClickLevel <= 0)
        {
            return;
        }

        var band = Biquad.BandPass(Model.Pluck.ClickFrequency, 0.9, SampleRate);
        var length = (int)(0.02 * SampleRate);
        for (var i = 0; i < length && start + i < output.Length; i++)
        {
            // The envelope falls by e every 2.5 ms, so the 20 ms cut comes about 69 dB down.
            var envelope = Math.Exp(-i / (0.0025 * SampleRate));
            output[start + i] += Model.Pluck.ClickLevel * velocity * envelope * band.Process(random.Gaussian());
        }
    }
}
