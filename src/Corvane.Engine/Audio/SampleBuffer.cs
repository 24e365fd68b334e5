namespace Corvane.Engine.Audio;

/// <summary>
/// Samples being decoded, grown in place outside the managed heap and then handed to a clip as they are, so that a
/// decode leaves nothing behind for the collector.
/// </summary>
internal sealed unsafe class SampleBuffer : ISampleWriter
{
    private float* _data;
    private int _capacity;

    public SampleBuffer(int capacity)
    {
        _capacity = Math.Max(1, capacity);
        _data = SampleMemory.Alloc<float>(_capacity);
    }

    public int Count { get; private set; }

    public Span<float> Span => new(_data, Count);

    public void Append(ReadOnlySpan<float> samples) => samples.CopyTo(Extend(samples.Length));

    /// <summary>Adds <paramref name="count"/> samples to the end and returns them to be written.</summary>
    public Span<float> Extend(int count)
    {
        ObjectDisposedException.ThrowIf(_data is null, this);
        var needed = checked(Count + count);
        if (needed > _capacity)
        {
            var capacity = (int)Math.Min(Array.MaxLength, Math.Max(needed, 2L * _capacity));
            _data = SampleMemory.Resize(_data, _capacity, capacity);
            _capacity = capacity;
        }

        var start = Count;
        Count = needed;
        return new Span<float>(_data + start, count);
    }

    /// <summary>Hands the samples, trimmed to their count, to a new clip; the buffer is empty afterwards.</summary>
    public AudioClip ToClip(string name, int channels)
    {
        ObjectDisposedException.ThrowIf(_data is null, this);
        var frames = Count / channels;
        var length = Math.Max(1, frames * channels);
        var data = SampleMemory.Resize(_data, _capacity, length);
        _data = null;
        _capacity = 0;
        Count = 0;
        return AudioClip.Own(name, data, length, channels, frames);
    }

    public void Dispose()
    {
        SampleMemory.Free(_data, _capacity);
        _data = null;
        Count = 0;
        _capacity = 0;
    }
}
