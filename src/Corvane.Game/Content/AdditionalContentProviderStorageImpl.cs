/*
 * Keeps song ids on disk in two separate files, one for the catalogue order and one for the new
 * songs. Both reads pass through Read, while writes and deletes go straight to the file.
 */
using Corvane.Kits.Storage;

namespace AdditionalContent;

/// <summary>Two files of song ids, each rewritten whole; one that is missing or cannot be read is an empty list.</summary>
public sealed class AdditionalContentProviderStorageImpl : AdditionalContentProviderStorage
{
    public const string SongsOrderFileName = "/songs_order";
    public const string NewSongsFileName = "/new_songs_ids";

    private readonly LocalValueFile<List<string>> _songsOrder = LocalValueFiles.StringList(SongsOrderFileName);
    private readonly LocalValueFile<List<string>> _newSongs = LocalValueFiles.StringList(NewSongsFileName);

    public List<string> ReadSongsOrder() => Read(_songsOrder);

    public void WriteSongsOrder(List<string> songsOrder) => _songsOrder.Write(songsOrder);

    public List<string> ReadNewSongs() => Read(_newSongs);

    public void WriteNewSongs(List<string> newSongs) => _newSongs.Write(newSongs);

    public void CleanStorage()
    {
        _songsOrder.Delete();
        _newSongs.Delete();
    }

    /// <summary>
    /// OfType drops null elements: a stored "a", null, "b" comes back as "a", "b". The result is a
    /// new list, which AdditionalContentProviderImpl keeps and changes.
    /// </summary>
    private static List<string> Read(LocalValueFile<List<string>> file) => [.. file.ReadOr([]).OfType<string>()];
}
