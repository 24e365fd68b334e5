namespace Corvane.Assets.Dsp;

/// <summary>A note's expected pitch and what the two methods of <see cref="PitchMeter"/> found.</summary>
public sealed record PitchReading(double ExpectedHz, double SpectralHz, double AutocorrelationHz)
{
    public double SpectralCents => PitchMeter.Cents(SpectralHz, ExpectedHz);

    public double AutocorrelationCents => PitchMeter.Cents(AutocorrelationHz, ExpectedHz);
}
