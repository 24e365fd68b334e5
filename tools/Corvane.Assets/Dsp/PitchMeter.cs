using System.Numerics;

namespace Corvane.Assets.Dsp;

/// <summary>
/// Measures the pitch of a note two independent ways: the fundamental's spectral peak (Hann window,
/// heavy zero padding, parabolic interpolation on the log magnitude) and the period found by
/// normalised autocorrelation with parabolic interpolation of the peak lag.
/// </summary>
public static class PitchMeter
{
    private const double SearchCents = 80;

    public static PitchReading Measure(ReadOnlySpan<double> samples, int sampleRate, double expectedHz, double fromSeconds = 0.12, double seconds = 1.0)
    {
        var start = Math.Min((int)(fromSeconds * sampleRate), Math.Max(0, samples.Length - sampleRate / 4));
        var length = Math.Min((int)(seconds * sampleRate), samples.Length - start);
        var segment = samples.Slice(start, length);
        return new PitchReading(expectedHz, SpectralPeak(segment, sampleRate, expectedHz), Autocorrelation(segment, sampleRate, expectedHz));
    }

    public static double Cents(double measuredHz, double expectedHz) => 1200 * Math.Log2(measuredHz / expectedHz);

    private static double SpectralPeak(ReadOnlySpan<double> segment, int sampleRate, double expectedHz)
    {
        var size = Math.Max(1 << 18, Fft.NextPowerOfTwo(segment.Length * 4));
        var data = new Complex[size];
        for (var i = 0; i < segment.Length; i++)
        {
            var window = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / (segment.Length - 1)));
            data[i] = segment[i] * window;
        }

        Fft.Transform(data);
        var binHz = (double)sampleRate / size;
        var low = (int)Math.Floor(expectedHz * Math.Pow(2, -SearchCents / 1200) / binHz);
        var high = (int)Math.Ceiling(expectedHz * Math.Pow(2, SearchCents / 1200) / binHz);
        var best = low;
        for (var k = low; k <= high; k++)
        {
            if (data[k].Magnitude > data[best].Magnitude)
            {
                best = k;
            }
        }

        var offset = Parabola(Math.Log(data[best - 1].Magnitude + 1e-300), Math.Log(data[best].Magnitude + 1e-300), Math.Log(data[best + 1].Magnitude + 1e-300));
        return (best + offset) * binHz;
    }

    private static double Autocorrelation(ReadOnlySpan<double> segment, int sampleRate, double expectedHz)
    {
        var size = Fft.NextPowerOfTwo(segment.Length * 2);
        var data = new Complex[size];
        for (var i = 0; i < segment.Length; i++)
        {
            data[i] = segment[i];
        }

        Fft.Transform(data);
        for (var i = 0; i < size; i++)
        {
            data[i] = data[i] * Complex.Conjugate(data[i]);
        }

        Fft.Transform(data, inverse: true);

        // Normalising by the energy of both overlapping parts makes the peak independent of the note's
        // decay, which would otherwise pull it toward shorter lags and read sharp.
        var energy = new double[segment.Length + 1];
        for (var i = 0; i < segment.Length; i++)
        {
            energy[i + 1] = energy[i] + (segment[i] * segment[i]);
        }

        var count = segment.Length;
        double Correlation(int lag) => data[lag].Real / Math.Sqrt(Math.Max(1e-300, energy[count - lag] * (energy[count] - energy[lag])));

        var period = sampleRate / expectedHz;
        var low = (int)Math.Floor(period * Math.Pow(2, -SearchCents / 1200));
        var high = (int)Math.Ceiling(period * Math.Pow(2, SearchCents / 1200));
        // The highest local maximum in the window: an edge of a falling slope is no period.
        var best = -1;
        for (var lag = Math.Max(2, low); lag <= high; lag++)
        {
            var value = Correlation(lag);
            if (value >= Correlation(lag - 1) && value >= Correlation(lag + 1) && (best < 0 || value > Correlation(best)))
            {
                best = lag;
            }
        }

        if (best < 0)
        {
            return double.NaN;
        }

        var lagAtPeak = best + Parabola(Correlation(best - 1), Correlation(best), Correlation(best + 1));
        return sampleRate / lagAtPeak;
    }

    private static double Parabola(double left, double centre, double right)
    {
        var denominator = left - (2 * centre) + right;
        return denominator == 0 ? 0 : 0.5 * (left - right) / denominator;
    }
}
