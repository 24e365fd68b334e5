using Corvane.Assets.Songs.Music;

namespace Corvane.Assets.Songs.Synth;

/// <summary>A subtractive bass: a sawtooth over a sine an octave down, through a low-pass that opens on each pluck and closes again.</summary>
public sealed class BassSynth(int sampleRate)
{
    private const double Release = 0.05;

    public double[] Render(Note note)
    {
        var frequency = Pitch.Frequency(note.Midi);
        var sound = new double[Envelope.Frames(note.Length, Release, sampleRate)];
        var saw = new PolyBlepSaw();
        var filter = new StateVariableFilter(sampleRate, 0.9);
        var subPhase = 0.0;
        for (var n = 0; n < sound.Length; n++)
        {
            var t = n / (double)sampleRate;
            subPhase += 2 * Math.PI * frequency / sampleRate;
            var source = (0.55 * saw.Next(frequency, sampleRate)) + (0.7 * Math.Sin(subPhase));
            var cutoff = 160 + (frequency * 1.5) + (1100 * note.Velocity * Math.Exp(-t / 0.09));
            var level = Envelope.Gate(t, 0.004, note.Length, Release) * (0.72 + (0.28 * Math.Exp(-t / 0.25)));
            sound[n] = Math.Tanh(1.3 * filter.LowPass(source, cutoff)) * level * note.Velocity;
        }

        return sound;
    }
}
