namespace Corvane.Assets.Dsp;

/// <summary>A filter described as data; <see cref="Build"/> makes a fresh one for a sample rate.</summary>
public sealed record FilterSpec(Func<double, Biquad> Build)
{
    public static FilterSpec LowPass(double frequency, double q = 0.707) => new(rate => Biquad.LowPass(frequency, q, rate));

    public static FilterSpec HighPass(double frequency, double q = 0.707) => new(rate => Biquad.HighPass(frequency, q, rate));

    public static FilterSpec Peak(double frequency, double q, double gainDb) => new(rate => Biquad.Peaking(frequency, q, gainDb, rate));

    public static FilterSpec HighShelf(double frequency, double gainDb) => new(rate => Biquad.HighShelf(frequency, gainDb, rate));

    /// <summary>Runs a chain of filters over the samples in place.</summary>
    public static void Apply(IEnumerable<FilterSpec> chain, Span<double> samples, double sampleRate)
    {
        foreach (var spec in chain)
        {
            spec.Build(sampleRate).Process(samples);
        }
    }
}
