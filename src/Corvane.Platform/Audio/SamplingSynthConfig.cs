/*
 * Carries the two limits SamplingSynthUnit's constructor takes, in the same order, without
 * checking their range.
 */
namespace Corvane.Platform.Audio;

public sealed record SamplingSynthConfig(int NumberTracks, int MaxNumberSimultaneousNotes);
