/*
 * Replaces accompaniment downloads with an in-memory outcome: a request is logged, Succeeds
 * decides whether the song's id joins Downloaded, and the completion runs before the call returns.
 */
using AdditionalContent;
using Song;

namespace Corvane.Game.Tests.InGame;

/// <summary>A downloader whose downloaded songs are a set, and whose downloads answer at once as told.</summary>
internal sealed class FakeAccompanimentDownloader : ExternalAccompanimentDownloader
{
    public HashSet<string> Downloaded { get; } = [];

    public List<string> Requested { get; } = [];

    public bool Succeeds { get; set; } = true;

    public void GetExternalSongs(List<Song.Song> songs, Action<bool, List<ExternalSong>>? completion) => completion?.Invoke(true, []);

    public void DownloadAccompaniment(ISong song, Action<bool> completion)
    {
        Requested.Add(song.GetId());
        if (Succeeds)
        {
            Downloaded.Add(song.GetId());
        }

        completion(Succeeds);
    }

    /// <summary>
    /// Anything but an ExternalSong, null included, counts as downloaded; an ExternalSong does so
    /// once its id is in Downloaded.
    /// </summary>
    public bool IsSongDownloaded(ISong? song) => song is not ExternalSong || Downloaded.Contains(song.GetId());
}
