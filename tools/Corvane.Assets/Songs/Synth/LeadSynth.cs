using Corvane.Assets.Songs.Music;

namespace Corvane.Assets.Songs.Synth;

/// <summary>
/// The melody's voice: an additive tone whose harmonics fall away fast when soft (almost a flute) and slowly when
/// bright (a reedy lead), with a vibrato that sets in once a note is held.
/// </summary>
public sealed class LeadSynth(int sampleRate)
{
    private const double Release = 0.09;
    private const int Harmonics = 10;

    public double[] Render(LeadNote note)
    {
        var frequency = Pitch.Frequency(note.Midi);
        var sound = new double[Envelope.Frames(note.Length, Release, sampleRate)];
        var slope = 2.4 - (1.3 * note.Brightness);
        var amplitudes = Enumerable.Range(1, Harmonics).Select(k => Math.Pow(k, -slope)).ToArray();
        var phase = 0.0;
        for (var n = 0; n < sound.Length; n++)
        {
            var t = n / (double)sampleRate;
            var depth = 0.16 * Math.Clamp((t - 0.22) / 0.3, 0, 1);
            var bend = Math.Pow(2, depth * Math.Sin(2 * Math.PI * 5.3 * t) / 12);
            phase += 2 * Math.PI * frequency * bend / sampleRate;
            var sum = 0.0;
            for (var k = 0; k < Harmonics; k++)
            {
                if (frequency * (k + 1) > sampleRate * 0.45)
                {
                    break;
                }

                sum += amplitudes[k] * Math.Sin(phase * (k + 1));
            }

            sound[n] = sum * Envelope.Gate(t, 0.014, note.Length, Release) * note.Velocity;
        }

        return sound;
    }
}
