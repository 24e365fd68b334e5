/*
 * Renders one note as a sum of decaying harmonics plus a short inharmonic partial, shaped by the
 * shared gate envelope. Each call depends only on the note and the sample rate, so no state
 * carries over between notes.
 */
using Corvane.Assets.Songs.Music;

namespace Corvane.Assets.Songs.Synth;

/// <summary>
/// An additive electric piano: a few harmonics, the higher ones dying sooner, and a bell-like tine partial on the
/// attack; harder notes are brighter.
/// </summary>
public sealed class ElectricPiano(int sampleRate)
{
    private const double Release = 0.14;
    private static readonly double[] Amplitudes = [1, 0.42, 0.16, 0.09, 0.05, 0.025];

    public double[] Render(Note note)
    {
        var frequency = Pitch.Frequency(note.Midi);
        var sound = new double[Envelope.Frames(note.Length, Release, sampleRate)];
        var brightness = 0.5 + (0.5 * note.Velocity);
        for (var n = 0; n < sound.Length; n++)
        {
            var t = n / (double)sampleRate;
            var sum = 0.0;
            for (var k = 0; k < Amplitudes.Length; k++)
            {
                var partial = frequency * (k + 1);
                // Partials rise with k, so once one passes 45% of the sample rate the rest would
                // too, and stopping here avoids aliasing.
                if (partial > sampleRate * 0.45)
                {
                    break;
                }

                // Decay is a rate per second: at 440 Hz it is 1.78 for the fundamental and 5.78
                // for the sixth harmonic.
                var decay = 0.9 + (0.8 * k) + (frequency / 500);
                sum += Amplitudes[k] * Math.Pow(brightness, k) * Math.Sin(2 * Math.PI * partial * t) * Math.Exp(-t * decay);
            }

            var tine = 0.16 * brightness * Math.Sin(2 * Math.PI * frequency * 7.02 * t) * Math.Exp(-t * 14);
            sound[n] = (sum + tine) * Envelope.Gate(t, 0.002, note.Length, Release) * note.Velocity;
        }

        return sound;
    }
}
