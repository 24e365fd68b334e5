/*
 * HandleNext settles which song comes next, then shows the loader while the router runs the
 * interstitial; its callback hides the loader and calls Start. Start enters the game at once or
 * downloads the accompaniment first, again under the loader, and a failed download ends in an
 * alert instead of a route. The choice walks the song list by id, so the list must hold at least
 * one song.
 */
using AdditionalContent;
using Corvane.Engine.Core;
using Corvane.Engine.Ui;
using GuitarApplication;
using GuitarScripts.Loader;
using Song;
using TrackCollection;
using Utils;

namespace InGame;

/// <summary>
/// Starts the song after the current one in catalogue order (the first after the last), after a route interstitial,
/// skipping downloaded songs that could not be fetched now and fetching the accompaniment of the one chosen.
/// </summary>
public sealed class NextButtonHandler : INextButtonHandler
{
    private readonly ApplicationRouter _router;
    private readonly LoaderManager _loaderManager;
    private readonly List<ISong> _allSongs;
    private readonly ExternalAccompanimentDownloader _externalAccompanimentDownloader;
    private readonly Func<AlertLayer> _alerts;

    /// <param name="alerts">Where the download error shows: the end screen's world, known once the screen is in a scene.</param>
    public NextButtonHandler(ApplicationRouter router, LoaderManager loaderManager, List<ISong> allSongs, ExternalAccompanimentDownloader externalAccompanimentDownloader, Func<AlertLayer> alerts)
    {
        Precondition.CheckNotNull(router);
        Precondition.CheckNotNull(loaderManager);
        Precondition.CheckNotNull(allSongs);
        Precondition.CheckNotNull(externalAccompanimentDownloader);
        Precondition.CheckNotNull(alerts);
        _router = router;
        _loaderManager = loaderManager;
        _allSongs = allSongs;
        _externalAccompanimentDownloader = externalAccompanimentDownloader;
        _alerts = alerts;
    }

    public void HandleNext(ISong currentSong)
    {
        var next = GetNextAvailableSong(currentSong);
        _loaderManager.ShowLoader();
        _router.RouteShowInterstitialFromInGame(() =>
        {
            _loaderManager.HideLoader();
            Start(next);
        });
    }

    public ISong GetNextAvailableSong(ISong currentSong)
    {
        // Turns true at the current song, after the check, so that song itself is not the answer.
        // In A, B, C with A current and B not playable now, C is returned.
        var passed = false;
        foreach (var song in _allSongs)
        {
            if (passed && IsPlayableNow(song))
            {
                return song;
            }

            passed |= string.Equals(song.GetId(), currentSong.GetId(), StringComparison.Ordinal);
        }

        // Reached when nothing playable follows the current song or its id is not in the list;
        // after the last song it wraps to the first.
        return _allSongs[0];
    }

    /// <summary>
    /// Other kinds of song need no download; an external one must be downloaded already or the
    /// network reachable.
    /// </summary>
    private bool IsPlayableNow(ISong song) =>
        song is not ExternalSong
        || _externalAccompanimentDownloader.IsSongDownloaded(song)
        || EngineApp.Current.InternetReachability != Reachability.NotReachable;

    private void Start(ISong song)
    {
        // Checked again because IsPlayableNow also accepts external songs that still have to be
        // downloaded.
        if (song is not ExternalSong || _externalAccompanimentDownloader.IsSongDownloaded(song))
        {
            _router.RouteToInGameFromEndScreen(song);
            return;
        }

        _loaderManager.ShowLoader();
        _externalAccompanimentDownloader.DownloadAccompaniment(song, success =>
        {
            _loaderManager.HideLoader();
            if (success)
            {
                _router.RouteToInGameFromEndScreen(song);
            }
            else
            {
                _alerts().Show(TrackCollectionCellDelegate.DownloadErrorTitle, TrackCollectionCellDelegate.DownloadErrorMessage, new AlertButton("OK", () => { }));
            }
        });
    }
}
