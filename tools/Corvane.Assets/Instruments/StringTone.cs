namespace Corvane.Assets.Instruments;

/// <summary>What a string is made of: how long it rings, how fast its overtones fade and how stiff it is.</summary>
/// <param name="RingLow">Seconds to fall by 60 dB for a note at 82 Hz.</param>
/// <param name="RingHigh">Seconds to fall by 60 dB for a note at 1 kHz.</param>
/// <param name="Darkness">Pole of the loop's low-pass, 0 (bright steel) to about 0.6 (dull).</param>
/// <param name="Stiffness">Coefficient magnitude of the dispersion all-passes; 0 for a perfectly flexible string.</param>
/// <param name="DispersionStages">How many all-passes make the dispersion.</param>
public sealed record StringTone(double RingLow, double RingHigh, double Darkness, double Stiffness, int DispersionStages);
