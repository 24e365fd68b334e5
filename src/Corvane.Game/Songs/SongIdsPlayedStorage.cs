namespace SongCatalog;

/// <summary>The ids of the songs the player has launched at least once.</summary>
public interface SongIdsPlayedStorage
{
    HashSet<string> ReadSongsIdsPlayed();

    /// <summary>Replaces the stored ids; a file error reaches the caller.</summary>
    void WriteSongsIdsPlayed(IEnumerable<string> songsIdsPlayed);
}
