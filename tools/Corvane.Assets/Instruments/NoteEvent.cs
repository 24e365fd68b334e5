namespace Corvane.Assets.Instruments;

/// <summary>One plucked note: when, which, how hard, and when a finger or the next note stops it.</summary>
/// <param name="Start">Seconds from the start of the render.</param>
/// <param name="Midi">MIDI note number.</param>
/// <param name="Velocity">0 to 1.</param>
/// <param name="End">Seconds at which the string is damped; infinity to let it ring.</param>
/// <param name="Muted">Seconds the string rings under a resting palm, or 0 for an open ring.</param>
public sealed record NoteEvent(double Start, int Midi, double Velocity, double End = double.PositiveInfinity, double Muted = 0);
