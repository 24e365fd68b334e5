namespace Corvane.Engine.Audio;

/// <summary>
/// A decoded sound held in memory: interleaved stereo float frames at <see cref="AudioFormat.SampleRate"/>.
/// Immutable once built, so the audio thread reads it without locks.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    private AudioClip(string name, float[] samples)
    {
        Name = name;
        _samples = samples;
        Frames = samples.Length / AudioFormat.Channels;
    }

    public string Name { get; }

    /// <summary>Length in frames (one frame is a left and a right sample).</summary>
    public int Frames { get; }

    public double Duration => Frames / (double)AudioFormat.SampleRate;

    /// <summary>The interleaved left/right samples.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    internal float[] Data => _samples;

    /// <summary>
    /// Builds a clip from interleaved samples of any rate with one or two channels (more are folded onto the first two);
    /// mono is spread to both sides and other rates are resampled.
    /// </summary>
    public static AudioClip FromInterleaved(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (sampleRate == AudioFormat.SampleRate)
        {
            return new AudioClip(name, ToStereo(samples, channels));
        }

        // Stereo goes to the resampler as it is: a whole song's copy would be garbage at once.
        var stereo = channels == 2 ? samples[..(samples.Length / 2 * 2)] : ToStereo(samples, channels);
        return new AudioClip(name, Decoding.Resampler.Resample(stereo, sampleRate, AudioFormat.SampleRate));
    }

    /// <summary>A clip over interleaved stereo samples at the mixer's rate that nobody else holds.</summary>
    internal static AudioClip Wrap(string name, float[] stereo) => new(name, stereo);

    private static float[] ToStereo(ReadOnlySpan<float> samples, int channels)
    {
        var frames = samples.Length / channels;
        var stereo = new float[frames * 2];
        if (channels == 2)
        {
            samples[..(frames * 2)].CopyTo(stereo);
            return stereo;
        }

        for (var i = 0; i < frames; i++)
        {
            var left = samples[i * channels];
            stereo[i * 2] = left;
            stereo[(i * 2) + 1] = channels == 1 ? left : samples[(i * channels) + 1];
        }

        return stereo;
    }
}
