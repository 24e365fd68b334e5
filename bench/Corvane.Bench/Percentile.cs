namespace Corvane.Bench;

/// <summary>Order statistics of a set of samples.</summary>
public static class Percentile
{
    /// <summary>The sample at or below which <paramref name="percent"/> of the samples lie (nearest rank); NaN for none.</summary>
    public static double Of(IReadOnlyCollection<double> samples, double percent)
    {
        if (samples.Count == 0)
        {
            return double.NaN;
        }

        var sorted = samples.Order().ToArray();
        var rank = (int)Math.Ceiling(percent / 100 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
