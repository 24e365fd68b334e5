/*
 * Turns a tap on a row into a started song. The row's cell index picks the song from the array
 * given at construction, so that array must be in the order of the rows shown. Most of the
 * decisions sit in OnCellButtonClicked; both of its paths end in Launch, either directly or from
 * the download's callback. Launch records the song's id and then routes to the game.
 */
using AdditionalContent;
using Corvane.Engine.Core;
using Corvane.Engine.Ui;
using GuitarApplication;
using GuitarScripts.Loader;
using Song;
using SongCatalog;
using Utils;

namespace TrackCollection;

/// <summary>
/// Starts the song of a tapped row: the tutorial's hint is marked used, a downloaded song's accompaniment is fetched
/// first when it is missing, and the song is remembered as played before the game opens.
/// </summary>
public sealed class TrackCollectionCellDelegate : ITrackCollectionCellDelegate
{
    public const string DownloadErrorTitle = "Download Error";
    public const string DownloadErrorMessage = "Please check your internet connection";

    private readonly ISong[] _tracks;
    private readonly ApplicationRouter _router;
    private readonly LoaderManager _loaderManager;
    private readonly SongIdsPlayedStorage _songIdsPlayedStorage;
    /// <summary>
    /// Read once at construction, then grown by Launch, which hands the whole set to the storage.
    /// </summary>
    private readonly HashSet<string> _songsIdsPlayed;
    private readonly ExternalAccompanimentDownloader _externalAccompanimentDownloader;
    private readonly SongRepository.SongRepository _songRepository;
    private readonly AlertLayer _alerts;

    public TrackCollectionCellDelegate(ISong[] tracks, ApplicationRouter router, LoaderManager loaderManager, SongIdsPlayedStorage songIdsPlayedStorage, ExternalAccompanimentDownloader externalAccompanimentDownloader, SongRepository.SongRepository songRepository, AlertLayer alerts)
    {
        Precondition.CheckNotNull(tracks);
        Precondition.CheckNotNull(router);
        Precondition.CheckNotNull(loaderManager);
        Precondition.CheckNotNull(songIdsPlayedStorage);
        Precondition.CheckNotNull(externalAccompanimentDownloader);
        Precondition.CheckNotNull(songRepository);
        Precondition.CheckNotNull(alerts);
        _tracks = tracks;
        _router = router;
        _loaderManager = loaderManager;
        _songIdsPlayedStorage = songIdsPlayedStorage;
        _songsIdsPlayed = songIdsPlayedStorage.ReadSongsIdsPlayed();
        _externalAccompanimentDownloader = externalAccompanimentDownloader;
        _songRepository = songRepository;
        _alerts = alerts;
    }

    public void OnPlayButtonClicked(ITrackCollectionCell cell) => OnCellButtonClicked(cell);

    public void OnCellButtonClicked(ITrackCollectionCell cell)
    {
        // An index outside the array is ignored: with 5 songs only 0 to 4 pass.
        if (cell is not ITableViewCell row || row.GetCellIndex() < 0 || row.GetCellIndex() >= _tracks.Length)
        {
            return;
        }

        var song = _tracks[row.GetCellIndex()];
        var hint = cell.GetFirstUseIndicator();
        // Marked before any download, so the hint counts as used even when the download then
        // fails.
        if (_songRepository.IsSongTutorial(song) && hint.GetIsNeverUsed())
        {
            hint.ValidateFirstUse();
        }

        if (song is ExternalSong && !_externalAccompanimentDownloader.IsSongDownloaded(song))
        {
            _loaderManager.ShowLoader();
            _externalAccompanimentDownloader.DownloadAccompaniment(song, success =>
            {
                // Hidden before the outcome is checked, so that success and failure both take the
                // loader down.
                _loaderManager.HideLoader();
                if (success)
                {
                    Launch(song);
                }
                else
                {
                    _alerts.Show(DownloadErrorTitle, DownloadErrorMessage, new AlertButton("OK", () => { }));
                }
            });
            // Launch is left to the callback: falling through would open the game before the
            // accompaniment has arrived.
            return;
        }

        Launch(song);
    }

    private void Launch(ISong song)
    {
        // Add returns false for an id already in the set, so a replay writes nothing. After a
        // failed save the id stays in the set and goes out with the next new song's save.
        if (_songsIdsPlayed.Add(song.GetId()))
        {
            // The badge is a nicety: a list that cannot be saved must not keep the player from the song.
            try
            {
                _songIdsPlayedStorage.WriteSongsIdsPlayed(_songsIdsPlayed);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("Could not save the played songs: " + e.Message);
            }
        }

        _router.RouteToInGameFromTrackList(song);
    }
}
