/*
 * Holds a player count; for a count of 4, MultiPlayerUnit accepts indices 0 to 3 and throws
 * otherwise.
 */
namespace Corvane.Platform.Audio;

public sealed record MultiPlayerConfig(int NumberPlayers);
