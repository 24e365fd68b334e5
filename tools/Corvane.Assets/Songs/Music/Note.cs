/*
 * Carries one bass or keys note; Start is in seconds, rounded to a sample frame when rendered.
 */
namespace Corvane.Assets.Songs.Music;

public sealed record Note(double Start, double Length, int Midi, double Velocity);
