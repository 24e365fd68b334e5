namespace Corvane.Assets.Songs.Synth;

/// <summary>A sawtooth with its jump smoothed over a sample either side (poly-BLEP), so low notes keep their buzz without aliasing.</summary>
public sealed class PolyBlepSaw
{
    private double _phase;

    public double Next(double frequency, int sampleRate)
    {
        var step = frequency / sampleRate;
        var value = (2 * _phase) - 1 - Blep(_phase, step);
        _phase += step;
        if (_phase >= 1)
        {
            _phase -= 1;
        }

        return value;
    }

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (t * t) + t + t + 1;
        }

        return 0;
    }
}
