namespace Corvane.Engine.Audio.Decoding;

/// <summary>
/// Band-limited sample-rate conversion of stereo sound (a Kaiser-windowed sinc), done once on load so the
/// audio thread only ever sees the mixer's rate.
/// </summary>
internal static class Resampler
{
    private const int ZeroCrossings = 16;
    private const int Oversampling = 512;
    private const double Beta = 8.0;
    private static readonly float[] Kernel = BuildKernel();

    public static float[] Resample(float[] stereo, int fromRate, int toRate)
    {
        var inFrames = stereo.Length / 2;
        var outFrames = (int)Math.Round(inFrames * (double)toRate / fromRate);
        var output = new float[outFrames * 2];
        var step = fromRate / (double)toRate;
        var cutoff = Math.Min(1.0, toRate / (double)fromRate);
        var reach = (int)Math.Ceiling(ZeroCrossings / cutoff);
        for (var j = 0; j < outFrames; j++)
        {
            var center = j * step;
            var first = Math.Max(0, (int)Math.Floor(center) - reach + 1);
            var last = Math.Min(inFrames - 1, (int)Math.Floor(center) + reach);
            double left = 0, right = 0;
            for (var k = first; k <= last; k++)
            {
                var weight = Weight(Math.Abs(center - k) * cutoff);
                left += stereo[k * 2] * weight;
                right += stereo[(k * 2) + 1] * weight;
            }

            output[j * 2] = (float)(left * cutoff);
            output[(j * 2) + 1] = (float)(right * cutoff);
        }

        return output;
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
