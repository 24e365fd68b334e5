namespace Corvane.Assets.Instruments;

/// <summary>One resonance of the guitar's body: air cavity, top plate or back.</summary>
public sealed record BodyMode(double Frequency, double Q, double Gain);
