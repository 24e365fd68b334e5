namespace Corvane.Engine.Audio;

/// <summary>
/// A decoded sound held in memory at <see cref="AudioFormat.SampleRate"/>: one channel, or interleaved
/// left/right frames. A mono clip stays mono (half the memory) and is heard in the middle, the same on both sides.
/// Immutable once built, so the audio thread reads it without locks.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    private AudioClip(string name, float[] samples, int channels, int frames)
    {
        Name = name;
        _samples = samples;
        Channels = channels;
        Frames = frames;
    }

    public string Name { get; }

    /// <summary>1 or 2.</summary>
    public int Channels { get; }

    /// <summary>Length in frames (one sample a channel).</summary>
    public int Frames { get; }

    public double Duration => Frames / (double)AudioFormat.SampleRate;

    /// <summary>The samples, interleaved left/right when <see cref="Channels"/> is 2.</summary>
    public ReadOnlySpan<float> Samples => _samples.AsSpan(0, Frames * Channels);

    /// <summary>
    /// The array behind <see cref="Samples"/>, longer than them when it was made with room to spare: what a later
    /// decode may fill again once nothing plays this clip.
    /// </summary>
    internal float[] Data => _samples;

    /// <summary>The sample heard on <paramref name="channel"/> (0 left, 1 right) at <paramref name="frame"/>.</summary>
    public float At(int frame, int channel) => _samples[(frame * Channels) + (Channels == 2 ? channel : 0)];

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
            return Wrap(name, Fold(samples, channels), kept);
        }

        // One or two channels go to the resampler as they are: a whole song's copy would be garbage at once.
        var source = channels <= 2 ? samples[..(samples.Length / channels * channels)] : Fold(samples, channels);
        return Wrap(name, Decoding.Resampler.Resample(source, kept, sampleRate, AudioFormat.SampleRate), kept);
    }

    /// <summary>A clip over samples at the mixer's rate that nobody else holds.</summary>
    internal static AudioClip Wrap(string name, float[] samples, int channels) => new(name, samples, channels, samples.Length / channels);

    /// <summary>A clip over the first <paramref name="frames"/> frames of an array that nobody else holds.</summary>
    internal static AudioClip Wrap(string name, float[] samples, int channels, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(frames * channels, samples.Length);
        return new(name, samples, channels, frames);
    }

    // Copies one or two channels as they are and keeps the first two of more.
    private static float[] Fold(ReadOnlySpan<float> samples, int channels)
    {
        var frames = samples.Length / channels;
        if (channels <= 2)
        {
            return samples[..(frames * channels)].ToArray();
        }

        var stereo = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            stereo[i * 2] = samples[i * channels];
            stereo[(i * 2) + 1] = samples[(i * channels) + 1];
        }

        return stereo;
    }
}
