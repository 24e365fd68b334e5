using Corvane.Kits.Storage;

namespace SongCatalog;

/// <summary>The played song ids in "/songs_ids_played": a list of texts, rewritten whole; a file that cannot be read counts as none.</summary>
public sealed class SongIdsPlayedStorageImpl : SongIdsPlayedStorage
{
    public const string FileName = "/songs_ids_played";

    private static readonly LocalValueFile<List<string>> File = LocalValueFiles.StringList(FileName);

    /// <summary>The file in the data folder of the app in force.</summary>
    public static string SongsIdsPlayedFilePath => File.FilePath;

    public HashSet<string> ReadSongsIdsPlayed() => new(File.ReadOr([]), StringComparer.Ordinal);

    public void WriteSongsIdsPlayed(IEnumerable<string> songsIdsPlayed) => File.Write([.. songsIdsPlayed]);
}
