namespace Corvane.Engine.Audio;

/// <summary>The samples of a clip held as floats.</summary>
internal readonly ref struct FloatSamples : IClipSamples
{
    private readonly ReadOnlySpan<float> _samples;

    public FloatSamples(ReadOnlySpan<float> samples) => _samples = samples;

    public float this[int index] => _samples[index];
}
