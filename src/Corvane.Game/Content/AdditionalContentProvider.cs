using Song;

namespace AdditionalContent;

/// <summary>The downloadable content as the rest of the app sees it: song order, new songs and the songs of the content bundle.</summary>
public interface AdditionalContentProvider
{
    List<ExternalSong> GetAdditionalSongs();

    List<string> GetSongsOrder();

    void SetSongsOrder(List<string>? songsOrder);

    List<string> GetNewSongs();

    void SetNewSongs(List<string>? newSongs);

    /// <summary>Takes the songs of a content bundle, refreshes the catalogue, then calls <paramref name="completion"/> with the outcome.</summary>
    void SetAdditionalPatchData(PatchDataList patchDataList, Action<bool>? completion);
}
