/*
 * Renders a note by summing each drawbar ratio twice, once in tune and once slightly sharp, under
 * a slow-attack gate envelope. Nothing is kept between calls.
 */
using Corvane.Assets.Songs.Music;

namespace Corvane.Assets.Songs.Synth;

/// <summary>A soft organ pad: drawbar-like harmonics in two slightly detuned ranks that beat slowly against each other.</summary>
public sealed class OrganPad(int sampleRate)
{
    private const double Release = 0.25;
    private static readonly (double Ratio, double Amplitude)[] Drawbars = [(0.5, 0.45), (1, 1), (2, 0.45), (3, 0.2), (4, 0.12)];

    public double[] Render(Note note)
    {
        var frequency = Pitch.Frequency(note.Midi);
        var sound = new double[Envelope.Frames(note.Length, Release, sampleRate)];
        // Four cents sharp, a ratio of about 1.0023: at 440 Hz the two ranks differ by roughly 1
        // Hz and so beat about once a second, faster for higher partials.
        var detune = Math.Pow(2, 4 / 1200.0);
        for (var n = 0; n < sound.Length; n++)
        {
            var t = n / (double)sampleRate;
            var sum = 0.0;
            foreach (var (ratio, amplitude) in Drawbars)
            {
                var partial = frequency * ratio;
                sum += amplitude * (Math.Sin(2 * Math.PI * partial * t) + Math.Sin(2 * Math.PI * partial * detune * t));
            }

            sound[n] = 0.5 * sum * Envelope.Gate(t, 0.07, note.Length, Release) * note.Velocity;
        }

        return sound;
    }
}
