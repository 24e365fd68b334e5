/*
 * Places one drum stroke in seconds; rendering multiplies Velocity by the piece's level.
 */
namespace Corvane.Assets.Songs.Music;

public sealed record DrumHit(double Time, DrumPiece Piece, double Velocity);
