using System.Numerics;

namespace Corvane.Assets.Dsp;

/// <summary>
/// What makes a plucked note sound like its instrument: how fast it dies away and where its energy sits.
/// The decay is read off a 20 ms RMS envelope; the spectrum off a Hann-windowed stretch of the note.
/// </summary>
public static class ToneMeter
{
    public const double SplitHz = 3000;
    private const double FrameSeconds = 0.02;
    private const double HopSeconds = 0.005;
    private const double SpectrumSeconds = 0.2;

    /// <summary>
    /// Decay to -20 and -40 dB, and the spectrum over the first 200 ms and over 200 ms around 1 s, of a note that
    /// ends in a fade of <paramref name="endFadeSeconds"/>.
    /// </summary>
    public static ToneProfile Profile(ReadOnlySpan<double> samples, int sampleRate, double endFadeSeconds) => new(
        Decay(samples, sampleRate, -20, endFadeSeconds),
        Decay(samples, sampleRate, -40, endFadeSeconds),
        Spectrum(samples, sampleRate, 0, SpectrumSeconds),
        Spectrum(samples, sampleRate, 1 - (SpectrumSeconds / 2), SpectrumSeconds),
        samples.Length / (double)sampleRate);

    /// <summary>
    /// Seconds from the envelope's peak to the moment after which it stays more than <paramref name="db"/> below
    /// it; NaN when the sound ends, or is in its closing fade of <paramref name="endFadeSeconds"/>, before getting there.
    /// </summary>
    public static double Decay(ReadOnlySpan<double> samples, int sampleRate, double db, double endFadeSeconds)
    {
        var envelope = Envelope(samples, sampleRate, out var hop);
        if (envelope.Length == 0)
        {
            return double.NaN;
        }

        var peakFrame = 0;
        for (var i = 1; i < envelope.Length; i++)
        {
            if (envelope[i] > envelope[peakFrame])
            {
                peakFrame = i;
            }
        }

        var threshold = envelope[peakFrame] * Signal.DbToGain(db);
        var last = envelope.Length - 1;
        while (last > peakFrame && envelope[last] < threshold)
        {
            last--;
        }

        // A crossing inside the closing fade is the cut, not the decay.
        var endFrame = envelope.Length - 1 - (int)(endFadeSeconds * sampleRate / hop);
        return last >= endFrame ? double.NaN : (last + 1 - peakFrame) * hop / (double)sampleRate;
    }

    /// <summary>The balance of a stretch of the note starting at <paramref name="fromSeconds"/>.</summary>
    public static SpectralBalance Spectrum(ReadOnlySpan<double> samples, int sampleRate, double fromSeconds, double seconds)
    {
        var start = (int)(fromSeconds * sampleRate);
        var length = Math.Min((int)(seconds * sampleRate), samples.Length - start);
        if (length < 64)
        {
            return new SpectralBalance(double.NaN, double.NaN);
        }

        var data = new Complex[Fft.NextPowerOfTwo(length)];
        for (var i = 0; i < length; i++)
        {
            var window = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / (length - 1)));
            data[i] = samples[start + i] * window;
        }

        Fft.Transform(data);
        var binHz = (double)sampleRate / data.Length;
        var strongest = 0.0;
        for (var k = 1; k <= data.Length / 2; k++)
        {
            strongest = Math.Max(strongest, data[k].Magnitude);
        }

        // The centroid leaves out what lies more than 60 dB under the strongest partial: on a quiet stretch the
        // codec's noise floor, spread over every bin up to 24 kHz, would otherwise pull it up by a kilohertz.
        var floor = strongest * Signal.DbToGain(-60);
        double energy = 0, high = 0, magnitude = 0, weighted = 0;
        for (var k = 1; k <= data.Length / 2; k++)
        {
            var amplitude = data[k].Magnitude;
            var frequency = k * binHz;
            energy += amplitude * amplitude;
            high += frequency > SplitHz ? amplitude * amplitude : 0;
            if (amplitude >= floor)
            {
                magnitude += amplitude;
                weighted += frequency * amplitude;
            }
        }

        return energy <= 0 ? new SpectralBalance(double.NaN, double.NaN) : new SpectralBalance(high / energy, weighted / magnitude);
    }

    private static double[] Envelope(ReadOnlySpan<double> samples, int sampleRate, out int hop)
    {
        var frame = (int)(FrameSeconds * sampleRate);
        hop = (int)(HopSeconds * sampleRate);
        var count = samples.Length < frame ? 0 : 1 + ((samples.Length - frame) / hop);
        var envelope = new double[count];
        for (var i = 0; i < count; i++)
        {
            envelope[i] = Signal.Rms(samples.Slice(i * hop, frame));
        }

        return envelope;
    }
}
