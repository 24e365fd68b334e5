using Corvane.Assets.Dsp;

namespace Corvane.Assets.Instruments;

/// <summary>
/// An overdriven amplifier: tone stack, an asymmetric soft clipper run at twice the sample rate so that its
/// overtones don't fold back, and a speaker cabinet.
/// </summary>
/// <param name="Gain">Gain into the clipper; the higher, the more a fading string is held up.</param>
/// <param name="Bias">Offset inside the clipper, after the gain, that makes it clip one side first (even harmonics).
/// Given after the gain so that quiet signals still pass: an offset before it would gate them off.</param>
public sealed record Drive(double Gain, double Bias, IReadOnlyList<FilterSpec> Before, IReadOnlyList<FilterSpec> Cabinet)
{
    public double[] Apply(double[] input, int sampleRate)
    {
        var signal = (double[])input.Clone();
        FilterSpec.Apply(Before, signal, sampleRate);

        var fast = 2.0 * sampleRate;
        var up = new[] { Biquad.LowPass(0.45 * sampleRate, 0.541, fast), Biquad.LowPass(0.45 * sampleRate, 1.307, fast) };
        var down = new[] { Biquad.LowPass(0.45 * sampleRate, 0.541, fast), Biquad.LowPass(0.45 * sampleRate, 1.307, fast) };
        var rest = Math.Tanh(Bias);
        for (var i = 0; i < signal.Length; i++)
        {
            double kept = 0;
            for (var phase = 0; phase < 2; phase++)
            {
                var x = phase == 0 ? 2 * signal[i] : 0;
                foreach (var filter in up)
                {
                    x = filter.Process(x);
                }

                var y = Math.Tanh((Gain * x) + Bias) - rest;
                foreach (var filter in down)
                {
                    y = filter.Process(y);
                }

                if (phase == 0)
                {
                    kept = y;
                }
            }

            signal[i] = kept;
        }

        Biquad.HighPass(25, 0.707, sampleRate).Process(signal);
        FilterSpec.Apply(Cabinet, signal, sampleRate);
        return signal;
    }
}
