namespace Corvane.Assets.Songs.Synth;

/// <summary>A two-pole low-pass whose cutoff may move every sample (trapezoidal state-variable form, stable at any setting).</summary>
public sealed class StateVariableFilter(double sampleRate, double q)
{
    private readonly double _damping = 1 / q;
    private double _ic1, _ic2;

    public double LowPass(double input, double cutoff)
    {
        var g = Math.Tan(Math.PI * Math.Min(cutoff, sampleRate * 0.45) / sampleRate);
        var a1 = 1 / (1 + (g * (g + _damping)));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - _ic2;
        var v1 = (a1 * _ic1) + (a2 * v3);
        var v2 = _ic2 + (a2 * _ic1) + (a3 * v3);
        _ic1 = (2 * v1) - _ic1;
        _ic2 = (2 * v2) - _ic2;
        return v2;
    }
}
