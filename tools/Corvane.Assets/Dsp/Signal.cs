namespace Corvane.Assets.Dsp;

/// <summary>Level and length helpers for rendered sounds.</summary>
public static class Signal
{
    public static double Peak(ReadOnlySpan<double> samples)
    {
        var peak = 0.0;
        foreach (var x in samples)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }

        return peak;
    }

    public static double Rms(ReadOnlySpan<double> samples)
    {
        var sum = 0.0;
        foreach (var x in samples)
        {
            sum += x * x;
        }

        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    public static void Scale(Span<double> samples, double gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    public static double DbToGain(double db) => Math.Pow(10, db / 20);

    /// <summary>
    /// Cuts a decaying sound where it has fallen <paramref name="floorDb"/> below its peak (or at
    /// <paramref name="maxSeconds"/>), ending with a short fade so that the cut never clicks.
    /// </summary>
    public static double[] TrimDecay(double[] samples, int sampleRate, double floorDb, double maxSeconds, double fadeSeconds = 0.08)
    {
        var threshold = Peak(samples) * DbToGain(floorDb);
        var last = samples.Length - 1;
        while (last > 0 && Math.Abs(samples[last]) < threshold)
        {
            last--;
        }

        var length = Math.Min(last + 1, (int)(maxSeconds * sampleRate));
        var trimmed = samples[..length];
        FadeOut(trimmed, (int)(fadeSeconds * sampleRate));
        return trimmed;
    }

    /// <summary>A raised-cosine fade over the last samples.</summary>
    public static void FadeOut(Span<double> samples, int fadeLength)
    {
        fadeLength = Math.Min(fadeLength, samples.Length);
        var start = samples.Length - fadeLength;
        for (var i = 0; i < fadeLength; i++)
        {
            samples[start + i] *= 0.5 + (0.5 * Math.Cos(Math.PI * (i + 1) / fadeLength));
        }
    }

    /// <summary>A raised-cosine fade over the first samples.</summary>
    public static void FadeIn(Span<double> samples, int fadeLength)
    {
        fadeLength = Math.Min(fadeLength, samples.Length);
        for (var i = 0; i < fadeLength; i++)
        {
            samples[i] *= 0.5 - (0.5 * Math.Cos(Math.PI * i / fadeLength));
        }
    }
}
