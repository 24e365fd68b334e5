using System.Buffers;

namespace Corvane.Engine.Audio;

/// <summary>
/// Samples being decoded, packed into 16 bits a block at a time as they come (see <see cref="PackedSamples"/>), so
/// that a song is never held whole as floats, not even while it loads. Only the block being written is floats.
/// </summary>
internal sealed unsafe class PackedSampleBuffer : ISampleWriter
{
    private readonly int _channels;
    private readonly int _blockSamples;
    // Rented: an instrument is dozens of clips packed side by side, and each would otherwise leave one behind.
    private readonly float[] _staging;
    private readonly List<float> _scales = [];
    private int _staged;
    private short* _data;
    private int _capacity;
    private int _count;
    private bool _disposed;

    public PackedSampleBuffer(int channels, int expectedFrames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, AudioFormat.Channels);
        _channels = channels;
        _blockSamples = PackedSamples.BlockFrames * channels;
        _staging = ArrayPool<float>.Shared.Rent(2 * _blockSamples);
        _capacity = Math.Max(1, expectedFrames) * channels;
        _data = SampleMemory.Alloc<short>(_capacity);
    }

    /// <summary>A packed copy of a clip held as floats, which is freed.</summary>
    public static AudioClip Pack(AudioClip clip)
    {
        using var packed = new PackedSampleBuffer(clip.Channels, clip.Frames);
        packed.Append(clip.Samples);
        clip.Free();
        return packed.ToClip(clip.Name, clip.Channels);
    }

    public void Append(ReadOnlySpan<float> samples)
    {
        while (!samples.IsEmpty)
        {
            var count = Math.Min(samples.Length, _blockSamples);
            samples[..count].CopyTo(Extend(count));
            samples = samples[count..];
        }
    }

    /// <summary>The most samples that <see cref="Extend"/> takes at once: a block's.</summary>
    public int MaxExtend => _blockSamples;

    /// <summary>At most <see cref="MaxExtend"/> samples at a time.</summary>
    public Span<float> Extend(int count)
    {
        ObjectDisposedException.ThrowIf(_data is null, this);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, _blockSamples);
        if (_staged + count > 2 * _blockSamples)
        {
            PackWholeBlocks();
        }

        var start = _staged;
        _staged += count;
        return _staging.AsSpan(start, count);
    }

    public AudioClip ToClip(string name, int channels)
    {
        ObjectDisposedException.ThrowIf(_data is null, this);
        ArgumentOutOfRangeException.ThrowIfNotEqual(channels, _channels);
        PackWholeBlocks();
        Pack(_staging.AsSpan(0, _staged / _channels * _channels));
        _staged = 0;
        var length = Math.Max(1, _count);
        var data = SampleMemory.Resize(_data, _capacity, length);
        var clip = AudioClip.OwnPacked(name, data, length, _channels, _count / _channels, [.. _scales]);
        _data = null;
        _capacity = 0;
        _count = 0;
        return clip;
    }

    public void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            ArrayPool<float>.Shared.Return(_staging);
        }

        SampleMemory.Free(_data, _capacity);
        _data = null;
        _capacity = 0;
        _count = 0;
    }

    private void PackWholeBlocks()
    {
        var packed = _staged / _blockSamples * _blockSamples;
        for (var start = 0; start < packed; start += _blockSamples)
        {
            Pack(_staging.AsSpan(start, _blockSamples));
        }

        _staging.AsSpan(packed, _staged - packed).CopyTo(_staging);
        _staged -= packed;
    }

    // One block (or the last, shorter one) with the scale its loudest sample needs; a broken sample is silence.
    private void Pack(Span<float> block)
    {
        if (block.IsEmpty)
        {
            return;
        }

        var peak = 0f;
        foreach (ref var sample in block)
        {
            if (!float.IsFinite(sample))
            {
                sample = 0f;
            }

            peak = Math.Max(peak, Math.Abs(sample));
        }

        var needed = checked(_count + block.Length);
        if (needed > _capacity)
        {
            var capacity = (int)Math.Min(Array.MaxLength, Math.Max(needed, 2L * _capacity));
            _data = SampleMemory.Resize(_data, _capacity, capacity);
            _capacity = capacity;
        }

        var scale = PackedSamples.ScaleFor(peak);
        var inverse = 1f / scale;
        var output = new Span<short>(_data + _count, block.Length);
        for (var i = 0; i < block.Length; i++)
        {
            output[i] = (short)Math.Clamp(MathF.Round(block[i] * inverse), -short.MaxValue, short.MaxValue);
        }

        _scales.Add(scale);
        _count = needed;
    }
}
