using Corvane.Assets.Dsp;

namespace Corvane.Assets.Tests.Dsp;

public class PitchMeterTests
{
    private const int Rate = 48000;

    [Theory]
    [InlineData(82.407, 0.0)]
    [InlineData(82.407, 4.0)]
    [InlineData(440.0, -3.0)]
    [InlineData(987.77, 2.5)]
    public void Reads_a_decaying_harmonic_tone_to_a_tenth_of_a_cent(double nominalHz, double offsetCents)
    {
        var trueHz = nominalHz * Math.Pow(2, offsetCents / 1200);
        var tone = new double[Rate * 2];
        for (var i = 0; i < tone.Length; i++)
        {
            var t = (double)i / Rate;
            for (var k = 1; k <= 8; k++)
            {
                tone[i] += Math.Exp(-t * k) / k * Math.Sin(2 * Math.PI * k * trueHz * t);
            }
        }

        var reading = PitchMeter.Measure(tone, Rate, nominalHz);

        Assert.Equal(offsetCents, reading.SpectralCents, 0.1);
        Assert.Equal(offsetCents, reading.AutocorrelationCents, 0.1);
    }
}
