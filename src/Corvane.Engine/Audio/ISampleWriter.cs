namespace Corvane.Engine.Audio;

/// <summary>Where a decoder writes the samples of the clip it makes: as floats, or packed as they come.</summary>
internal interface ISampleWriter : IDisposable
{
    void Append(ReadOnlySpan<float> samples);

    /// <summary>Adds <paramref name="count"/> samples to the end and returns them to be written before the next call.</summary>
    Span<float> Extend(int count);

    /// <summary>Hands the samples, trimmed to whole frames, to a new clip; the writer is empty afterwards.</summary>
    AudioClip ToClip(string name, int channels);
}
