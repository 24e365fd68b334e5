using Corvane.Assets.Dsp;

namespace Corvane.Assets.Instruments;

/// <summary>The body as a bank of resonances in parallel with the direct sound, then a tone-shaping chain.</summary>
public sealed record Body(double Direct, IReadOnlyList<BodyMode> Modes, IReadOnlyList<FilterSpec> Tone)
{
    public double[] Apply(double[] input, int sampleRate)
    {
        var output = new double[input.Length];
        for (var i = 0; i < input.Length; i++)
        {
            output[i] = Direct * input[i];
        }

        foreach (var mode in Modes)
        {
            var resonance = Biquad.BandPass(mode.Frequency, mode.Q, sampleRate);
            for (var i = 0; i < input.Length; i++)
            {
                output[i] += mode.Gain * resonance.Process(input[i]);
            }
        }

        FilterSpec.Apply(Tone, output, sampleRate);
        return output;
    }
}
