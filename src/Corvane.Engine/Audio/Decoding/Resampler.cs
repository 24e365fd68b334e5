namespace Corvane.Engine.Audio.Decoding;

/// <summary>
/// Band-limited sample-rate conversion of mono or stereo sound (a Kaiser-windowed sinc), done once on load so the
/// audio thread only ever sees the mixer's rate. Common rate pairs go through <see cref="PolyphaseResampler"/>;
/// others have their weights worked out tap by tap.
/// </summary>
internal static class Resampler
{
    internal const int ZeroCrossings = 16;

    // Above this many phases a table of weights would outgrow its use.
    internal const int MaxPhases = 4096;
    private const int Oversampling = 512;
    private const double Beta = 8.0;

    private static readonly float[] Kernel = BuildKernel();

    /// <summary>Resamples one channel or interleaved left/right frames (<paramref name="channels"/> 1 or 2) into a clip.</summary>
    public static AudioClip Resample(string name, ReadOnlySpan<float> samples, int channels, int fromRate, int toRate)
    {
        var inFrames = samples.Length / channels;
        if (PolyphaseResampler.Suits(fromRate, toRate))
        {
            // In pieces: the resampler holds what it is given until its filter has passed over it.
            using var resampler = new PolyphaseResampler(channels, fromRate, toRate, inFrames);
            const int piece = 16384;
            for (var start = 0; start < inFrames; start += piece)
            {
                resampler.Push(samples.Slice(start * channels, Math.Min(piece, inFrames - start) * channels));
            }

            return resampler.FinishClip(name);
        }

        var count = (int)Math.Round(inFrames * (double)toRate / fromRate) * channels;
        using var output = new SampleBuffer(count);
        var cutoff = Math.Min(1.0, toRate / (double)fromRate);
        Direct(samples, channels, output.Extend(count), fromRate / (double)toRate, cutoff, (int)Math.Ceiling(ZeroCrossings / cutoff));
        return output.ToClip(name, channels);
    }

    private static void Direct(ReadOnlySpan<float> samples, int channels, Span<float> output, double step, double cutoff, int reach)
    {
        var inFrames = samples.Length / channels;
        var outFrames = output.Length / channels;
        for (var j = 0; j < outFrames; j++)
        {
            var center = j * step;
            var first = Math.Max(0, (int)Math.Floor(center) - reach + 1);
            var last = Math.Min(inFrames - 1, (int)Math.Floor(center) + reach);
            for (var c = 0; c < channels; c++)
            {
                double sum = 0;
                for (var k = first; k <= last; k++)
                {
                    sum += samples[(k * channels) + c] * Weight(Math.Abs(center - k) * cutoff);
                }

                output[(j * channels) + c] = (float)(sum * cutoff);
            }
        }
    }

    internal static int Gcd(int a, int b)
    {
        while (b != 0)
        {
            (a, b) = (b, a % b);
        }

        return a;
    }

    internal static double Weight(double distance)
    {
        var position = distance * Oversampling;
        var index = (int)position;
        if (index >= Kernel.Length - 1)
        {
            return 0;
        }

        var t = position - index;
        return Kernel[index] + ((Kernel[index + 1] - Kernel[index]) * t);
    }

    private static float[] BuildKernel()
    {
        var kernel = new float[(ZeroCrossings * Oversampling) + 2];
        var norm = BesselI0(Beta);
        for (var i = 0; i < kernel.Length; i++)
        {
            var x = i / (double)Oversampling;
            if (x >= ZeroCrossings)
            {
                break;
            }

            var sinc = x == 0 ? 1.0 : Math.Sin(Math.PI * x) / (Math.PI * x);
            var r = x / ZeroCrossings;
            kernel[i] = (float)(sinc * BesselI0(Beta * Math.Sqrt(1 - (r * r))) / norm);
        }

        return kernel;
    }

    private static double BesselI0(double x)
    {
        double sum = 1, term = 1;
        for (var k = 1; k < 50; k++)
        {
            term *= x / (2 * k) * (x / (2 * k));
            sum += term;
        }

        return sum;
    }
}
