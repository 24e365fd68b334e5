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
    // Keeps the loop stable: the loss low-pass has unit gain at DC.
    private const double MaxGain = 0.99995;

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

        var ring = RingTime(tone, frequency);
        var perPeriod = Math.Pow(10, -3 * Period / (sampleRate * ring));
        // The loop gain stays below one, so the loss filter alone must not lose more per period than the ring
        // time allows: on the short loops of high notes a dark filter is eased until it doesn't.
        _pole = Math.Min(
            Math.Clamp(tone.Darkness * (1 + (0.15 * Math.Log2(frequency / 82.0))), 0, 0.9),
            PoleFor(perPeriod / MaxGain, omega));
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

        _gain = Math.Min(perPeriod / LossResponse(omega).Magnitude, MaxGain);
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

    /// <summary>The loss filter's pole whose magnitude at <paramref name="omega"/> is <paramref name="magnitude"/>.</summary>
    private static double PoleFor(double magnitude, double omega)
    {
        if (magnitude >= 1)
        {
            return 0;
        }

        // |(1 - p) / (1 - p e^-jw)|^2 = m^2 is a quadratic in p; the smaller root is the stable one.
        var m2 = magnitude * magnitude;
        var a = 1 - m2;
        var b = 1 - (m2 * Math.Cos(omega));
        return (b - Math.Sqrt((b * b) - (a * a))) / a;
    }

    private static double RingTime(StringTone tone, double frequency)
    {
        var t = Math.Clamp(Math.Log(frequency / 82.0) / Math.Log(1000 / 82.0), -0.5, 1.6);
        return tone.RingLow * Math.Pow(tone.RingHigh / tone.RingLow, t);
    }
}
