namespace Corvane.Assets.Instruments;

/// <summary>
/// Doubled courses: notes below <paramref name="OctaveBelow"/> are paired with a thin string an octave up,
/// higher notes with a second string in unison, tuned a hair sharp so the pair shimmers.
/// </summary>
/// <param name="OctaveBelow">First MIDI note played on a unison course.</param>
/// <param name="OctaveLevel">Level of the octave string against the main one.</param>
/// <param name="UnisonLevel">Level of the unison partner.</param>
/// <param name="UnisonSpreadCents">How many cents the unison partner sits above the main string.</param>
/// <param name="Lag">Seconds between the pick meeting the partner string and the main one.</param>
public sealed record Courses(int OctaveBelow, double OctaveLevel, double UnisonLevel, double UnisonSpreadCents, double Lag);
