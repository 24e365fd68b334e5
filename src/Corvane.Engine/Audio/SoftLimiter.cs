namespace Corvane.Engine.Audio;

/// <summary>
/// Keeps the master bus under full scale without clipping. It looks one millisecond ahead: the gain starts
/// easing down before a peak arrives and recovers slowly after it, so loud strums get quieter, never harsh.
/// The gain never exceeds what each frame needs, so no frame leaves above the threshold.
/// </summary>
internal sealed class SoftLimiter
{
    public const int LookaheadFrames = AudioFormat.SampleRate / 500;

    /// <summary>About -0.5 dBFS.</summary>
    public const float Threshold = 0.944f;

    private const int Window = LookaheadFrames + 1;
    private static readonly double ReleaseCoefficient = 1.0 - Math.Exp(-1.0 / (0.12 * AudioFormat.SampleRate));

    private readonly float[] _delay = new float[LookaheadFrames * 2];
    private readonly float[] _required = new float[Window];
    private readonly double[] _smoothed = new double[Window];
    private int _cursor;
    private int _delayCursor;
    private double _released = 1.0;
    private double _sum = Window;
    private int _framesSinceLimit = int.MaxValue;

    public SoftLimiter()
    {
        Array.Fill(_required, 1f);
        Array.Fill(_smoothed, 1.0);
    }

    /// <summary>The gain applied to the last frame that went out; 1 when nothing is being limited.</summary>
    public float CurrentGain { get; private set; } = 1f;

    public void Process(Span<float> interleaved)
    {
        var frames = interleaved.Length / 2;
        for (var i = 0; i < frames; i++)
        {
            var left = Sanitize(interleaved[i * 2]);
            var right = Sanitize(interleaved[(i * 2) + 1]);
            var peak = Math.Max(Math.Abs(left), Math.Abs(right));
            var required = peak > Threshold ? Threshold / peak : 1f;
            _required[_cursor] = required;
            _framesSinceLimit = required < 1f ? 0 : Math.Min(_framesSinceLimit + 1, int.MaxValue - 1);

            double windowMin = _framesSinceLimit >= Window ? 1.0 : Min(_required);
            _released = windowMin < _released ? windowMin : _released + ((windowMin - _released) * ReleaseCoefficient);

            _sum += _released - _smoothed[_cursor];
            _smoothed[_cursor] = _released;
            var gain = (float)Math.Min(1.0, _sum / Window);

            // The slot being overwritten holds the frame that arrived LookaheadFrames ago: it goes out now.
            var outLeft = _delay[_delayCursor * 2];
            var outRight = _delay[(_delayCursor * 2) + 1];
            _delay[_delayCursor * 2] = left;
            _delay[(_delayCursor * 2) + 1] = right;
            _delayCursor = _delayCursor + 1 == LookaheadFrames ? 0 : _delayCursor + 1;
            interleaved[i * 2] = Math.Clamp(outLeft * gain, -1f, 1f);
            interleaved[(i * 2) + 1] = Math.Clamp(outRight * gain, -1f, 1f);
            CurrentGain = gain;
            _cursor = _cursor + 1 == Window ? 0 : _cursor + 1;
        }

        if (_framesSinceLimit >= Window && _released > 0.999999)
        {
            ResetSums();
        }
    }

    private static float Sanitize(float sample) => float.IsFinite(sample) ? sample : 0f;

    private static double Min(float[] values)
    {
        var min = 1f;
        foreach (var value in values)
        {
            min = Math.Min(min, value);
        }

        return min;
    }

    // Once fully recovered, drop the running sum's rounding drift.
    private void ResetSums()
    {
        _released = 1.0;
        Array.Fill(_smoothed, 1.0);
        _sum = Window;
    }
}
