using Song;

namespace AdditionalContent;

/// <summary>Turns the content bundle's songs into playable ones and fetches their accompaniments on demand.</summary>
public interface ExternalAccompanimentDownloader
{
    void GetExternalSongs(List<Song.Song> songs, Action<bool, List<ExternalSong>>? completion);

    void DownloadAccompaniment(ISong song, Action<bool> completion);

    bool IsSongDownloaded(ISong? song);
}
