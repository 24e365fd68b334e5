using System.Numerics;
using Corvane.Assets.Dsp;

namespace Corvane.Assets.Instruments;

/// <summary>
/// One vibrating string as a single delay loop: an integer delay, a loss low-pass, a chain of dispersion
/// all-passes and a tuning all-pass. The tuning all-pass makes the loop's total phase delay at the
/// fundamental exactly one period, so the note lands on pitch whatever the other filters add.
/// </summary>
public sealed class WaveguideString
{
    private readonly double[] _line;
    private readonly AllPass[] _dispersion;
    private readonly AllPass _tuning;
    private readonly double _pole;
    private double _gain;
    private double _lossState;
    private int _position;

    public WaveguideString(double frequency, StringTone tone, int sampleRate)
    {
        Frequency = frequency;
        Period = sampleRate / frequency;
        var omega = 2 * Math.PI * frequency / sampleRate;

        _pole = Math.Clamp(tone.Darkness * (1 + (0.15 * Math.Log2(frequency / 82.0))), 0, 0.9);
        _dispersion = new AllPass[tone.DispersionStages];
        for (var i = 0; i < _dispersion.Length; i++)
        {
            // Higher notes sit on thinner strings: less stiffness for the same material.
            _dispersion[i] = new AllPass(-tone.Stiffness * Math.Pow(82.0 / Math.Max(82.0, frequency), 0.25));
        }

        var filterDelay = AllPass.PhaseDelay(LossResponse(omega), omega);
        foreach (var stage in _dispersion)
        {
            filterDelay += AllPass.PhaseDelay(stage.Response(omega), omega);
        }

        // The tuning all-pass takes a fractional delay between 0.5 and 1.5 samples, where it is well behaved.
        var length = (int)Math.Floor(Period - filterDelay - 0.5);
        if (length < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(frequency), $"{frequency:0.##} Hz is too high for this string's filters.");
        }

        var fraction = Period - filterDelay - length;
        _tuning = new AllPass(AllPass.ForPhaseDelay(fraction, omega));
        _line = new double[length];

        var ring = RingTime(tone, frequency);
        var perPeriod = Math.Pow(10, -3 * Period / (sampleRate * ring));
        // A dark filter on a short loop could ask for more than unit gain at low frequencies: keep the loop stable.
        _gain = Math.Min(perPeriod / LossResponse(omega).Magnitude, 0.99995);
    }

    public double Frequency { get; }

    /// <summary>The period in samples.</summary>
    public double Period { get; }

    /// <summary>Total phase delay of the loop at the fundamental, in samples; equals <see cref="Period"/> by construction.</summary>
    public double LoopDelay(double omega)
    {
        var delay = _line.Length + AllPass.PhaseDelay(LossResponse(omega), omega) + AllPass.PhaseDelay(_tuning.Response(omega), omega);
        foreach (var stage in _dispersion)
        {
            delay += AllPass.PhaseDelay(stage.Response(omega), omega);
        }

        return delay;
    }

    /// <summary>Feeds one sample of excitation and returns the string's output.</summary>
    public double Tick(double excitation)
    {
        var fed = _line[_position];
        _lossState = ((1 - _pole) * fed) + (_pole * _lossState);
        var wave = _gain * _lossState;
        foreach (var stage in _dispersion)
        {
            wave = stage.Process(wave);
        }

        wave = _tuning.Process(wave);
        var output = excitation + wave;
        _line[_position] = output;
        _position = _position + 1 == _line.Length ? 0 : _position + 1;
        return output;
    }

    /// <summary>Makes the string lose energy faster, as a resting finger or palm does.</summary>
    public void Damp(double ringSeconds, int sampleRate) =>
        _gain = Math.Min(_gain, Math.Pow(10, -3 * Period / (sampleRate * ringSeconds)));

    private Complex LossResponse(double omega) =>
        (1 - _pole) / (1 - (_pole * Complex.Exp(new Complex(0, -omega))));

    private static double RingTime(StringTone tone, double frequency)
    {
        var t = Math.Clamp(Math.Log(frequency / 82.0) / Math.Log(1000 / 82.0), -0.5, 1.6);
        return tone.RingLow * Math.Pow(tone.RingHigh / tone.RingLow, t);
    }
}
