/*
 * Keeps the downloadable content in memory and passes changes on to storage and the song
 * catalogue. The constructor loads the two id lists, and their setters go through Replace. Songs
 * of a bundle take another path: the downloader turns them into ExternalSong objects, and its
 * callback stores them, refreshes the repository and reports the outcome.
 */
using Song;
using Utils;

namespace AdditionalContent;

/// <summary>
/// Holds the song order and new songs (from their files at first, then from each configuration applied) and the
/// songs of the latest content bundle, which are empty at every launch until the bundle has been read.
/// </summary>
public sealed class AdditionalContentProviderImpl : AdditionalContentProvider
{
    private readonly AdditionalContentProviderStorage _storage;
    private readonly ExternalAccompanimentDownloader _downloader;
    private readonly SongRepository.SongRepository _songRepository;
    private readonly List<string> _songsOrder;
    private readonly List<string> _newSongsIds;
    private List<ExternalSong> _songsList = [];

    public AdditionalContentProviderImpl(AdditionalContentProviderStorage storage, ExternalAccompanimentDownloader downloader, SongRepository.SongRepository songRepository)
    {
        Precondition.CheckNotNull(storage);
        Precondition.CheckNotNull(downloader);
        Precondition.CheckNotNull(songRepository);
        _storage = storage;
        _downloader = downloader;
        _songRepository = songRepository;
        _songsOrder = storage.ReadSongsOrder();
        _newSongsIds = storage.ReadNewSongs();
    }

    /// <summary>
    /// A new list at each call, so a caller that changes it does not touch the songs held here.
    /// </summary>
    public List<ExternalSong> GetAdditionalSongs() => [.. _songsList];

    public List<string> GetSongsOrder() => [.. _songsOrder];

    public void SetSongsOrder(List<string>? songsOrder) => Replace(_songsOrder, songsOrder, _storage.WriteSongsOrder);

    public List<string> GetNewSongs() => [.. _newSongsIds];

    public void SetNewSongs(List<string>? newSongs) => Replace(_newSongsIds, newSongs, _storage.WriteNewSongs);

    public void SetAdditionalPatchData(PatchDataList patchDataList, Action<bool>? completion) =>
        _downloader.GetExternalSongs(patchDataList.Songs, (success, songs) =>
        {
            // Stored whatever the value of success, and before Refresh, so that a catalogue
            // reading GetAdditionalSongs during the refresh finds the new songs.
            _songsList = songs;
            _songRepository.Refresh();
            completion?.Invoke(success);
        });

    private static void Replace(List<string> target, List<string>? ids, Action<List<string>> write)
    {
        // Null counts as an empty list, in memory and in the file. Memory changes first, and an
        // exception from the write reaches the caller.
        target.Clear();
        target.AddRange(ids ?? []);
        write(ids ?? []);
    }
}
