using System.Runtime.Intrinsics;

namespace Corvane.Engine.Audio.Decoding;

/// <summary>
/// Band-limited sample-rate conversion of mono or stereo sound (a Kaiser-windowed sinc), done once on load so the
/// audio thread only ever sees the mixer's rate. Common rate pairs repeat a few sub-sample phases, so the
/// filter's weights are worked out once a phase and the conversion is a run of dot products.
/// </summary>
internal static class Resampler
{
    private const int ZeroCrossings = 16;
    private const int Oversampling = 512;
    private const double Beta = 8.0;

    // Above this many phases the table would outgrow its use; weights are then worked out tap by tap.
    private const int MaxPhases = 4096;
    private static readonly float[] Kernel = BuildKernel();

    /// <summary>Resamples one channel or interleaved left/right frames (<paramref name="channels"/> 1 or 2).</summary>
    public static float[] Resample(ReadOnlySpan<float> samples, int channels, int fromRate, int toRate)
    {
        var inFrames = samples.Length / channels;
        var outFrames = (int)Math.Round(inFrames * (double)toRate / fromRate);
        var output = new float[outFrames * channels];
        var cutoff = Math.Min(1.0, toRate / (double)fromRate);
        var reach = (int)Math.Ceiling(ZeroCrossings / cutoff);
        var divisor = Gcd(fromRate, toRate);
        var phases = toRate / divisor;
        if (phases <= MaxPhases)
        {
            Polyphase(samples, channels, output, fromRate / divisor, phases, cutoff, reach);
        }
        else
        {
            Direct(samples, channels, output, fromRate / (double)toRate, cutoff, reach);
        }

        return output;
    }

    // Output frame j sits at input position j * advance / phases: whole part base, sub-sample phase (j * advance) % phases.
    // Each phase's weights are stored once a channel (left, right interleaved), so a frame is one dot product over the input.
    private static void Polyphase(ReadOnlySpan<float> samples, int channels, float[] output, int advance, int phases, double cutoff, int reach)
    {
        var inFrames = samples.Length / channels;
        var taps = 2 * reach;
        var width = channels * taps;
        var weights = new float[phases * width];
        for (var phase = 0; phase < phases; phase++)
        {
            var center = reach - 1 + (phase / (double)phases);
            for (var t = 0; t < taps; t++)
            {
                var weight = (float)(Weight(Math.Abs(center - t) * cutoff) * cutoff);
                for (var c = 0; c < channels; c++)
                {
                    weights[(phase * width) + (channels * t) + c] = weight;
                }
            }
        }

        var outFrames = output.Length / channels;
        for (var j = 0; j < outFrames; j++)
        {
            var position = (long)j * advance;
            var first = (int)(position / phases) - reach + 1;
            var row = weights.AsSpan((int)(position % phases) * width, width);
            var inside = first >= 0 && first + taps <= inFrames;
            if (channels == 1)
            {
                output[j] = inside ? DotMono(samples.Slice(first, width), row) : DotClipped(samples, 1, row, first, inFrames).Left;
                continue;
            }

            var (left, right) = inside
                ? DotStereo(samples.Slice(first * 2, width), row)
                : DotClipped(samples, 2, row, first, inFrames);
            output[j * 2] = left;
            output[(j * 2) + 1] = right;
        }
    }

    private static float DotMono(ReadOnlySpan<float> input, ReadOnlySpan<float> row)
    {
        ref var x = ref System.Runtime.InteropServices.MemoryMarshal.GetReference(input);
        ref var w = ref System.Runtime.InteropServices.MemoryMarshal.GetReference(row);
        var sum = Vector128<float>.Zero;
        var i = 0;
        for (; i + 4 <= input.Length; i += 4)
        {
            sum += Vector128.LoadUnsafe(ref x, (nuint)i) * Vector128.LoadUnsafe(ref w, (nuint)i);
        }

        var total = Vector128.Sum(sum);
        for (; i < input.Length; i++)
        {
            total += input[i] * row[i];
        }

        return total;
    }

    private static (float Left, float Right) DotStereo(ReadOnlySpan<float> input, ReadOnlySpan<float> row)
    {
        ref var x = ref System.Runtime.InteropServices.MemoryMarshal.GetReference(input);
        ref var w = ref System.Runtime.InteropServices.MemoryMarshal.GetReference(row);
        var sum = Vector128<float>.Zero;
        var i = 0;
        for (; i + 4 <= input.Length; i += 4)
        {
            sum += Vector128.LoadUnsafe(ref x, (nuint)i) * Vector128.LoadUnsafe(ref w, (nuint)i);
        }

        // Lanes alternate left, right.
        var left = sum.GetElement(0) + sum.GetElement(2);
        var right = sum.GetElement(1) + sum.GetElement(3);
        for (; i < input.Length; i += 2)
        {
            left += input[i] * row[i];
            right += input[i + 1] * row[i + 1];
        }

        return (left, right);
    }

    // Near either end some taps fall outside the sound, which counts as silence there. Mono comes back as Left.
    private static (float Left, float Right) DotClipped(ReadOnlySpan<float> samples, int channels, ReadOnlySpan<float> row, int first, int inFrames)
    {
        float left = 0, right = 0;
        var taps = row.Length / channels;
        for (var t = Math.Max(0, -first); t < Math.Min(taps, inFrames - first); t++)
        {
            var k = (first + t) * channels;
            left += samples[k] * row[channels * t];
            if (channels == 2)
            {
                right += samples[k + 1] * row[(2 * t) + 1];
            }
        }

        return (left, right);
    }

    private static void Direct(ReadOnlySpan<float> samples, int channels, float[] output, double step, double cutoff, int reach)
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

    private static int Gcd(int a, int b)
    {
        while (b != 0)
        {
            (a, b) = (b, a % b);
        }

        return a;
    }

    private static double Weight(double distance)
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
