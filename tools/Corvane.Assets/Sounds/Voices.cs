using Corvane.Assets.Dsp;

namespace Corvane.Assets.Sounds;

/// <summary>The small synthesis voices the interface sounds are made of, each added into a buffer.</summary>
public static class Voices
{
    /// <summary>Partials of a small struck metal bar, as ratios to the fundamental with their levels and decays.</summary>
    private static readonly (double Ratio, double Level, double Decay)[] BellPartials =
        [(1, 1, 1), (2.0, 0.35, 0.6), (3.01, 0.18, 0.35), (4.17, 0.12, 0.22), (5.43, 0.06, 0.15)];

    /// <summary>A bell-like chime; <paramref name="decay"/> is the fundamental's time constant in seconds.</summary>
    public static void Bell(double[] buffer, int sampleRate, double start, double frequency, double level, double decay)
    {
        var first = (int)(start * sampleRate);
        var length = (int)(decay * 7 * sampleRate);
        foreach (var (ratio, partialLevel, partialDecay) in BellPartials)
        {
            var f = frequency * ratio;
            if (f > sampleRate * 0.45)
            {
                continue;
            }

            var tau = decay * partialDecay * sampleRate;
            for (var i = 0; i < length && first + i < buffer.Length; i++)
            {
                var attack = Math.Min(1, i / (0.002 * sampleRate));
                buffer[first + i] += level * partialLevel * attack * Math.Exp(-i / tau) * Math.Sin(2 * Math.PI * f * i / sampleRate);
            }
        }
    }

    /// <summary>A short sine blip, the tick of a counter.</summary>
    public static void Blip(double[] buffer, int sampleRate, double start, double frequency, double level, double decay)
    {
        var first = (int)(start * sampleRate);
        var length = (int)(decay * 8 * sampleRate);
        for (var i = 0; i < length && first + i < buffer.Length; i++)
        {
            var attack = Math.Min(1, i / (0.0015 * sampleRate));
            var envelope = attack * Math.Exp(-i / (decay * sampleRate));
            var phase = 2 * Math.PI * frequency * i / sampleRate;
            buffer[first + i] += level * envelope * (Math.Sin(phase) + (0.25 * Math.Sin(2 * phase)));
        }
    }

    /// <summary>A burst of band-limited noise with a fast attack and exponential decay.</summary>
    public static void NoiseBurst(double[] buffer, int sampleRate, double start, double centre, double q, double level, double decay, SeededRandom random)
    {
        var first = (int)(start * sampleRate);
        var band = Biquad.BandPass(centre, q, sampleRate);
        var length = (int)(decay * 8 * sampleRate);
        for (var i = 0; i < length && first + i < buffer.Length; i++)
        {
            var attack = Math.Min(1, i / (0.0008 * sampleRate));
            buffer[first + i] += level * attack * Math.Exp(-i / (decay * sampleRate)) * band.Process(random.Gaussian());
        }
    }
}
