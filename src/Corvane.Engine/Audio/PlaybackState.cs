namespace Corvane.Engine.Audio;

/// <summary>
/// What a player's last block told the game. <see cref="Position"/> is the clip's position after that block, which
/// is what is heard while the player stands still; <see cref="Floor"/> is where it last moved to, which nothing heard
/// since is before.
/// </summary>
internal readonly record struct PlaybackState(long Generation, bool Playing, double Floor, double Position, int Loops);
