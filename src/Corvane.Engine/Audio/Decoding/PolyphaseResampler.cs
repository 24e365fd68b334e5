using System.Runtime.Intrinsics;

namespace Corvane.Engine.Audio.Decoding;

/// <summary>
/// Sample-rate conversion between rates that repeat a few sub-sample phases (every pair of common rates), fed as
/// the sound is decoded: only the filter's reach of input is held, so a song never sits in memory at its own rate
/// beside its converted copy. Each phase's weights are worked out once, and a frame is one dot product.
/// The output grows outside the managed heap and becomes the clip's own samples.
/// </summary>
internal sealed class PolyphaseResampler : IDisposable
{
    private readonly int _channels;
    private readonly int _fromRate;
    private readonly int _toRate;
    private readonly int _advance;
    private readonly int _phases;
    private readonly int _reach;
    private readonly int _taps;
    private readonly int _width;
    private readonly float[] _weights;
    private float[] _window;
    private long _windowStart;
    private int _windowFrames;
    private readonly ISampleWriter _output;
    private int _outFrames;

    /// <param name="expectedFrames">The input's length when known, so the output is made once at its size; 0 when not.</param>
    /// <param name="packed">Whether the output is packed into 16 bits as it is made (see <see cref="PackedSamples"/>).</param>
    public PolyphaseResampler(int channels, int fromRate, int toRate, long expectedFrames, bool packed = false)
    {
        _channels = channels;
        _fromRate = fromRate;
        _toRate = toRate;
        var divisor = Resampler.Gcd(fromRate, toRate);
        _advance = fromRate / divisor;
        _phases = toRate / divisor;
        var cutoff = Math.Min(1.0, toRate / (double)fromRate);
        _reach = (int)Math.Ceiling(Resampler.ZeroCrossings / cutoff);
        _taps = 2 * _reach;
        _width = channels * _taps;
        _weights = new float[_phases * _width];
        for (var phase = 0; phase < _phases; phase++)
        {
            var center = _reach - 1 + (phase / (double)_phases);
            for (var t = 0; t < _taps; t++)
            {
                var weight = (float)(Resampler.Weight(Math.Abs(center - t) * cutoff) * cutoff);
                for (var c = 0; c < channels; c++)
                {
                    _weights[(phase * _width) + (channels * t) + c] = weight;
                }
            }
        }

        _window = new float[_width * 4];
        var outputFrames = Math.Max(1, OutputFrames(expectedFrames));
        _output = packed ? new PackedSampleBuffer(channels, outputFrames) : new SampleBuffer(outputFrames * channels);
    }

    /// <summary>Whether the pair of rates has few enough phases for a table of weights.</summary>
    public static bool Suits(int fromRate, int toRate) => toRate / Resampler.Gcd(fromRate, toRate) <= Resampler.MaxPhases;

    /// <summary>The input frames consumed so far.</summary>
    public long InputFrames => _windowStart + _windowFrames;

    /// <summary>Takes the next interleaved input frames and converts all that they make ready.</summary>
    public void Push(ReadOnlySpan<float> samples)
    {
        var frames = samples.Length / _channels;
        MakeRoom(frames);
        samples[..(frames * _channels)].CopyTo(_window.AsSpan(_windowFrames * _channels));
        _windowFrames += frames;
        while (true)
        {
            var (first, row) = Next();
            if (first + _taps > InputFrames)
            {
                break;
            }

            Emit(first, row, clipped: first < 0);
        }
    }

    /// <summary>Converts the last frames (their filter runs past the end into silence) and hands the output to a clip.</summary>
    public AudioClip FinishClip(string name)
    {
        var total = OutputFrames(InputFrames);
        while (_outFrames < total)
        {
            var (first, row) = Next();
            Emit(first, row, clipped: true);
        }

        return _output.ToClip(name, _channels);
    }

    public void Dispose() => _output.Dispose();

    private int OutputFrames(long inputFrames) => (int)Math.Round(inputFrames * (double)_toRate / _fromRate);

    // Output frame j sits at input position j * advance / phases: whole part, and sub-sample phase (j * advance) % phases.
    private (long First, int Row) Next()
    {
        var position = (long)_outFrames * _advance;
        return ((position / _phases) - _reach + 1, (int)(position % _phases) * _width);
    }

    private void Emit(long first, int rowStart, bool clipped)
    {
        var row = _weights.AsSpan(rowStart, _width);
        var frame = _output.Extend(_channels);
        if (clipped)
        {
            DotClipped(row, first, frame);
        }
        else if (_channels == 1)
        {
            frame[0] = DotMono(_window.AsSpan((int)(first - _windowStart), _width), row);
        }
        else
        {
            (frame[0], frame[1]) = DotStereo(_window.AsSpan((int)(first - _windowStart) * 2, _width), row);
        }

        _outFrames++;
    }

    // Drops the input no later frame reaches back to, then grows the window if the new frames still do not fit.
    private void MakeRoom(int frames)
    {
        var (first, _) = Next();
        var drop = (int)Math.Clamp(first - _windowStart, 0, _windowFrames);
        if (drop > 0 && (_windowFrames + frames) * _channels > _window.Length)
        {
            _window.AsSpan(drop * _channels, (_windowFrames - drop) * _channels).CopyTo(_window);
            _windowFrames -= drop;
            _windowStart += drop;
        }

        var needed = (_windowFrames + frames) * _channels;
        if (needed > _window.Length)
        {
            Array.Resize(ref _window, Math.Max(needed, _window.Length * 2));
        }
    }

    private static float DotMono(ReadOnlySpan<float> input, ReadOnlySpan<float> row)
    {
        ref var x = ref System.Runtime.InteropServices.MemoryMarshal.GetReference(input);
        ref var w = ref System.Runtime.InteropServices.MemoryMarshal.GetReference(row);
        var sum = Vector128<float>.Zero;
        var i = 0;
        for (; i + 4 <= input.Length; i += 4)
        {
            sum += Vector128.LoadUnsafe(ref x, (nuint)i) * Vector128.LoadUnsafe(ref w, (nuint)i);
        }

        var total = Vector128.Sum(sum);
        for (; i < input.Length; i++)
        {
            total += input[i] * row[i];
        }

        return total;
    }

    private static (float Left, float Right) DotStereo(ReadOnlySpan<float> input, ReadOnlySpan<float> row)
    {
        ref var x = ref System.Runtime.InteropServices.MemoryMarshal.GetReference(input);
        ref var w = ref System.Runtime.InteropServices.MemoryMarshal.GetReference(row);
        var sum = Vector128<float>.Zero;
        var i = 0;
        for (; i + 4 <= input.Length; i += 4)
        {
            sum += Vector128.LoadUnsafe(ref x, (nuint)i) * Vector128.LoadUnsafe(ref w, (nuint)i);
        }

        // Lanes alternate left, right.
        var left = sum.GetElement(0) + sum.GetElement(2);
        var right = sum.GetElement(1) + sum.GetElement(3);
        for (; i < input.Length; i += 2)
        {
            left += input[i] * row[i];
            right += input[i + 1] * row[i + 1];
        }

        return (left, right);
    }

    // Near either end some taps fall outside the sound, which counts as silence there.
    private void DotClipped(ReadOnlySpan<float> row, long first, Span<float> frame)
    {
        var end = InputFrames;
        for (var c = 0; c < _channels; c++)
        {
            var sum = 0f;
            for (var t = Math.Max(0, -first); t < Math.Min(_taps, end - first); t++)
            {
                sum += _window[((int)(first + t - _windowStart) * _channels) + c] * row[(_channels * (int)t) + c];
            }

            frame[c] = sum;
        }
    }
}
