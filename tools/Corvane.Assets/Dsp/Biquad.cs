/*
 * Filters a signal one sample at a time with a second-order recursion. Each static design turns
 * the cosine and alpha from Prewarp into raw coefficients, which the private constructor
 * normalises. An instance remembers its last two inputs and outputs between calls, so it serves
 * one continuous signal, fed in order.
 */
namespace Corvane.Assets.Dsp;

/// <summary>A second-order section (direct form I) with the usual audio designs.</summary>
public sealed class Biquad
{
    private readonly double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        // Dividing by a0 makes the output's own coefficient 1, so Process needs no division.
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }

    public static Biquad LowPass(double frequency, double q, double sampleRate)
    {
        var (cos, alpha) = Prewarp(frequency, q, sampleRate);
        // At zero frequency both coefficient sums equal 2 - 2 cos, so the gain there is one.
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(double frequency, double q, double sampleRate)
    {
        var (cos, alpha) = Prewarp(frequency, q, sampleRate);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with a peak gain of one at the centre.</summary>
    public static Biquad BandPass(double frequency, double q, double sampleRate)
    {
        var (cos, alpha) = Prewarp(frequency, q, sampleRate);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad Peaking(double frequency, double q, double gainDb, double sampleRate)
    {
        var (cos, alpha) = Prewarp(frequency, q, sampleRate);
        // The square root of the linear gain, since numerator and denominator each contribute one
        // factor at the centre. 12 dB gives about 2, for a peak gain near 4; 0 dB gives 1 and
        // leaves the signal unchanged.
        var a = Math.Pow(10, gainDb / 40);
        return new Biquad(1 + (alpha * a), -2 * cos, 1 - (alpha * a), 1 + (alpha / a), -2 * cos, 1 - (alpha / a));
    }

    public static Biquad HighShelf(double frequency, double gainDb, double sampleRate)
    {
        var a = Math.Pow(10, gainDb / 40);
        var (cos, alpha) = Prewarp(frequency, Math.Sqrt(0.5), sampleRate);
        var s = 2 * Math.Sqrt(a) * alpha;
        return new Biquad(
            a * ((a + 1) + ((a - 1) * cos) + s),
            -2 * a * ((a - 1) + ((a + 1) * cos)),
            a * ((a + 1) + ((a - 1) * cos) - s),
            (a + 1) - ((a - 1) * cos) + s,
            2 * ((a - 1) - ((a + 1) * cos)),
            (a + 1) - ((a - 1) * cos) - s);
    }

    public double Process(double x)
    {
        var y = (_b0 * x) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
        // The older values move first; otherwise the newer ones would be overwritten before being
        // kept.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    public void Process(Span<double> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Process(samples[i]);
        }
    }

    private static (double Cos, double Alpha) Prewarp(double frequency, double q, double sampleRate)
    {
        // The cap keeps the angle below π, so the sine stays positive; at 44100 Hz, 30000 Hz
        // becomes 21609 Hz.
        var w = 2 * Math.PI * Math.Min(frequency, sampleRate * 0.49) / sampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }
}
