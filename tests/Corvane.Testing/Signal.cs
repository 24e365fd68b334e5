using Corvane.Engine.Audio;

namespace Corvane.Testing;

/// <summary>Test sounds and the measures taken of the mixer's output.</summary>
public static class Signal
{
    public static double MidiFrequency(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    public static float[] Sine(double frequency, double seconds, float amplitude, int rate = AudioFormat.SampleRate, int channels = 2)
    {
        var frames = (int)(seconds * rate);
        var samples = new float[frames * channels];
        for (var i = 0; i < frames; i++)
        {
            var value = (float)(amplitude * Math.Sin(2 * Math.PI * frequency * i / rate));
            for (var c = 0; c < channels; c++)
            {
                samples[(i * channels) + c] = value;
            }
        }

        return samples;
    }

    public static AudioClip SineClip(double frequency, double seconds, float amplitude = 0.5f) =>
        AudioClip.FromInterleaved($"{frequency:0.##}Hz", Sine(frequency, seconds, amplitude), 2, AudioFormat.SampleRate);

    /// <summary>What a mixer of its own plays of <paramref name="clip"/> at <paramref name="speed"/> over its first 0.6 s.</summary>
    public static float[] Play(AudioClip clip, double speed)
    {
        using var mixer = new AudioMixer();
        var player = mixer.CreatePlayer();
        player.Load(clip);
        player.Speed = speed;
        player.Play();
        return Render(mixer, 0.6);
    }

    public static float[] Render(AudioMixer mixer, double seconds, double startTime = 0)
    {
        var frames = (int)(seconds * AudioFormat.SampleRate);
        var output = new float[frames * 2];
        mixer.Render(output, startTime);
        return output;
    }

    /// <summary>What one side of <paramref name="clip"/> plays, mono or stereo alike.</summary>
    public static float[] Channel(AudioClip clip, int channel, int from = 0, int count = int.MaxValue)
    {
        var frames = Math.Min(clip.Frames - from, count);
        var result = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            result[i] = clip.At(from + i, channel);
        }

        return result;
    }

    public static float[] Channel(ReadOnlySpan<float> interleaved, int channel, int from = 0, int count = int.MaxValue)
    {
        var frames = Math.Min(interleaved.Length / 2 - from, count);
        var result = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            result[i] = interleaved[((from + i) * 2) + channel];
        }

        return result;
    }

    /// <summary>Frequency from the mean spacing of upward zero crossings, interpolated between samples.</summary>
    public static double Pitch(ReadOnlySpan<float> mono, int rate = AudioFormat.SampleRate)
    {
        double first = -1, last = -1;
        var crossings = 0;
        for (var i = 1; i < mono.Length; i++)
        {
            if (mono[i - 1] < 0 && mono[i] >= 0)
            {
                var at = i - 1 + (mono[i - 1] / (mono[i - 1] - mono[i]));
                if (first < 0)
                {
                    first = at;
                }

                last = at;
                crossings++;
            }
        }

        return crossings < 2 ? 0 : (crossings - 1) * rate / (last - first);
    }

    public static double Cents(double measured, double expected) => 1200 * Math.Log2(measured / expected);

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }

    /// <summary>
    /// The largest second difference: tiny for any sound below a few kHz, and about the size of the step for a
    /// discontinuity, which is what a click is.
    /// </summary>
    public static float MaxKink(ReadOnlySpan<float> mono)
    {
        var max = 0f;
        for (var i = 2; i < mono.Length; i++)
        {
            max = Math.Max(max, Math.Abs(mono[i] - (2 * mono[i - 1]) + mono[i - 2]));
        }

        return max;
    }

    /// <summary>Index of the first sample whose magnitude reaches <paramref name="threshold"/>.</summary>
    public static int Onset(ReadOnlySpan<float> mono, float threshold)
    {
        for (var i = 0; i < mono.Length; i++)
        {
            if (Math.Abs(mono[i]) >= threshold)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>A file under the running test project's Audio/Fixtures folder.</summary>
    public static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", name);
}
