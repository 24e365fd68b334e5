namespace Corvane.Engine.Audio;

/// <summary>
/// A decoded sound held in memory at <see cref="AudioFormat.SampleRate"/>: one channel, or interleaved
/// left/right frames. A mono clip stays mono (half the memory) and is heard in the middle, the same on both sides.
/// Immutable once built, so the audio thread reads it without locks.
/// The samples live outside the managed heap: an instrument or a song is tens of megabytes that the collector would
/// otherwise copy and scan, pausing the audio thread with the rest. They are freed by
/// <see cref="AudioMixer.Release"/> once nothing plays them, or when the clip itself is collected.
/// A long sound such as a song may be held packed (<see cref="IsPacked"/>): 16-bit samples, each block of
/// <see cref="PackedSamples.BlockFrames"/> frames with a scale of its own, half the memory of floats.
/// </summary>
public sealed unsafe class AudioClip
{
    private readonly int _length;
    private readonly float[]? _blockScales;
    private nint _samples;

    private AudioClip(string name, nint samples, int length, int channels, int frames, float[]? blockScales)
    {
        Name = name;
        _samples = samples;
        _length = length;
        Channels = channels;
        Frames = frames;
        _blockScales = blockScales;
    }

    ~AudioClip() => Free();

    public string Name { get; }

    /// <summary>1 or 2.</summary>
    public int Channels { get; }

    /// <summary>Length in frames (one sample a channel).</summary>
    public int Frames { get; }

    public double Duration => Frames / (double)AudioFormat.SampleRate;

    /// <summary>Whether the samples are held packed in 16 bits; <see cref="Samples"/> is then not there.</summary>
    public bool IsPacked => _blockScales is not null;

    /// <summary>The samples, interleaved left/right when <see cref="Channels"/> is 2.</summary>
    /// <exception cref="ObjectDisposedException">The clip was released and its samples freed.</exception>
    /// <exception cref="InvalidOperationException">The clip is packed.</exception>
    public ReadOnlySpan<float> Samples
    {
        get
        {
            if (IsPacked)
            {
                throw new InvalidOperationException(Name + " is packed: read it through At.");
            }

            return new((void*)Data(), Frames * Channels);
        }
    }

    /// <summary>The packed samples with their blocks' scales.</summary>
    internal PackedSamples Packed =>
        _blockScales is { } scales ? new(new ReadOnlySpan<short>((void*)Data(), Frames * Channels), scales, Channels) : throw new InvalidOperationException(Name + " is not packed.");

    /// <summary>Whether the samples are still there: false once released.</summary>
    public bool IsLoaded => _samples != 0 || Frames == 0;

    /// <summary>Audio thread: set once the clip is released, after which no new reader starts on it.</summary>
    internal bool Retired { get; set; }

    /// <summary>Audio thread: the last pass over the readers that found one on this clip.</summary>
    internal long ReadMark { get; set; }

    /// <summary>The sample heard on <paramref name="channel"/> (0 left, 1 right) at <paramref name="frame"/>.</summary>
    public float At(int frame, int channel)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frame);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(frame, Frames);
        var index = (frame * Channels) + (Channels == 2 ? channel : 0);
        return IsPacked ? Packed[index] : Samples[index];
    }

    /// <summary>
    /// Builds a clip from interleaved samples of any rate with any number of channels: one stays one, more are
    /// folded onto the first two; other rates are resampled.
    /// </summary>
    public static AudioClip FromInterleaved(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        var kept = Math.Min(channels, AudioFormat.Channels);
        if (sampleRate == AudioFormat.SampleRate)
        {
            using var folded = Fold(samples, channels);
            return folded.ToClip(name, kept);
        }

        if (channels <= 2)
        {
            return Decoding.Resampler.Resample(name, samples[..(samples.Length / channels * channels)], kept, sampleRate, AudioFormat.SampleRate);
        }

        using var stereo = Fold(samples, channels);
        return Decoding.Resampler.Resample(name, stereo.Span, kept, sampleRate, AudioFormat.SampleRate);
    }

    /// <summary>A packed copy of a clip held as floats (see <see cref="IsPacked"/>); the float clip is freed.</summary>
    public static AudioClip Pack(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return PackedSampleBuffer.Pack(clip);
    }

    /// <summary>A clip over a copy of samples at the mixer's rate.</summary>
    internal static AudioClip Wrap(string name, ReadOnlySpan<float> samples, int channels)
    {
        using var buffer = new SampleBuffer(samples.Length);
        buffer.Append(samples[..(samples.Length / channels * channels)]);
        return buffer.ToClip(name, channels);
    }

    /// <summary>Takes over <paramref name="length"/> samples from <see cref="SampleMemory"/> as a clip's.</summary>
    internal static AudioClip Own(string name, float* samples, int length, int channels, int frames) => new(name, (nint)samples, length, channels, frames, null);

    /// <summary>Takes over <paramref name="length"/> packed samples from <see cref="SampleMemory"/> with their blocks' scales.</summary>
    internal static AudioClip OwnPacked(string name, short* samples, int length, int channels, int frames, float[] blockScales) =>
        new(name, (nint)samples, length, channels, frames, blockScales);

    /// <summary>Frees the samples; a clip freed already is left as it is.</summary>
    internal void Free()
    {
        var samples = Interlocked.Exchange(ref _samples, 0);
        if (IsPacked)
        {
            SampleMemory.Free((short*)samples, _length);
        }
        else
        {
            SampleMemory.Free((float*)samples, _length);
        }
    }

    private nint Data()
    {
        var samples = _samples;
        ObjectDisposedException.ThrowIf(samples == 0 && Frames > 0, this);
        return samples;
    }

    // Copies one or two channels as they are and keeps the first two of more.
    private static SampleBuffer Fold(ReadOnlySpan<float> samples, int channels)
    {
        var frames = samples.Length / channels;
        var kept = Math.Min(channels, AudioFormat.Channels);
        var buffer = new SampleBuffer(frames * kept);
        if (channels <= 2)
        {
            buffer.Append(samples[..(frames * channels)]);
            return buffer;
        }

        var stereo = buffer.Extend(frames * 2);
        for (var i = 0; i < frames; i++)
        {
            stereo[i * 2] = samples[i * channels];
            stereo[(i * 2) + 1] = samples[(i * channels) + 1];
        }

        return buffer;
    }
}
