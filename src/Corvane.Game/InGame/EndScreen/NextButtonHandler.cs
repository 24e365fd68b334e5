using GuitarApplication;
using GuitarScripts.Loader;
using Song;
using Utils;

namespace InGame;

/// <summary>Starts the song after the current one in catalogue order (the first after the last), after a route interstitial.</summary>
public sealed class NextButtonHandler : INextButtonHandler
{
    private readonly ApplicationRouter _router;
    private readonly LoaderManager _loaderManager;
    private readonly List<ISong> _allSongs;

    public NextButtonHandler(ApplicationRouter router, LoaderManager loaderManager, List<ISong> allSongs)
    {
        Precondition.CheckNotNull(router);
        Precondition.CheckNotNull(loaderManager);
        Precondition.CheckNotNull(allSongs);
        _router = router;
        _loaderManager = loaderManager;
        _allSongs = allSongs;
    }

    public void HandleNext(ISong currentSong)
    {
        var next = GetNextAvailableSong(currentSong);
        _loaderManager.ShowLoader();
        _router.RouteShowInterstitialFromInGame(() =>
        {
            _loaderManager.HideLoader();
            _router.RouteToInGameFromEndScreen(next);
        });
    }

    public ISong GetNextAvailableSong(ISong currentSong)
    {
        var passed = false;
        foreach (var song in _allSongs)
        {
            if (passed)
            {
                return song;
            }

            passed = string.Equals(song.GetId(), currentSong.GetId(), StringComparison.Ordinal);
        }

        return _allSongs[0];
    }
}
