/*
 * Names the kit's pieces; declaration order breaks ties between simultaneous hits, so reordering
 * shifts their random velocities.
 */
namespace Corvane.Assets.Songs.Music;

public enum DrumPiece
{
    Kick,
    Snare,
    Rim,
    ClosedHat,
    OpenHat,
    Ride,
    Crash,
    Shaker,
    HighTom,
    MidTom,
    LowTom,
}
