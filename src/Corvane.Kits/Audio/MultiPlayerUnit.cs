namespace Brolt.Audio;

/// <summary>The players of long audio files, by index.</summary>
public interface MultiPlayerUnit
{
    /// <exception cref="IndexOutOfRangeException">No player has that index.</exception>
    Player GetPlayer(int index);
}
