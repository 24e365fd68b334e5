using System.Globalization;
using AdditionalContent;
using Corvane.Engine.Core;
using InGame;
using Song;
using SongCatalog;
using Utils;

namespace TrackCollection;

/// <summary>Fills a row for its song: titles, best score and stars, the "new" badge and, on the tutorial song, the first-use hint.</summary>
public sealed class TrackCollectionCellPresenter
{
    private readonly IScoreManager _scoreManager;
    private readonly SongIdsPlayedStorage _songIdsPlayedStorage;
    private readonly SongRepository.SongRepository _songRepository;
    private readonly List<string> _newSongsIds;

    public TrackCollectionCellPresenter(IScoreManager scoreManager, SongIdsPlayedStorage songIdsPlayedStorage, AdditionalContentProvider contentProvider, SongRepository.SongRepository songRepository)
    {
        Precondition.CheckNotNull(scoreManager);
        Precondition.CheckNotNull(songIdsPlayedStorage);
        Precondition.CheckNotNull(contentProvider);
        Precondition.CheckNotNull(songRepository);
        _scoreManager = scoreManager;
        _songIdsPlayedStorage = songIdsPlayedStorage;
        _songRepository = songRepository;
        _newSongsIds = contentProvider.GetNewSongs();
    }

    public void UpdateCell(ITrackCollectionCell cell, ISong song)
    {
        cell.SetTitle(song.GetName());
        cell.SetArtist(song.GetArtist());
        cell.SetStoreText(_scoreManager.GetScoreForTrack(song).ToString(CultureInfo.InvariantCulture));
        cell.SetNbStars(Stars(song));
        cell.SetPlayButtonVisibility(true);
        var hint = cell.GetFirstUseIndicator();
        if (_songRepository.IsSongTutorial(song) && hint.GetIsNeverUsed())
        {
            hint.PlayIndication();
        }
        else
        {
            hint.HideIndication();
        }

        cell.SetNewBadgeVisibility(_newSongsIds.Contains(song.GetId()) && !_songIdsPlayedStorage.ReadSongsIdsPlayed().Contains(song.GetId()));
    }

    /// <summary>The stars of a song whose sheet cannot be read are none: the row still shows, and the song says why when played.</summary>
    private float Stars(ISong song)
    {
        try
        {
            return _scoreManager.GetNumberOfStarsForTrack(song);
        }
        catch (InvalidSongSheetException e)
        {
            Log.Warning($"No stars for '{song.GetId()}': {e.Message}");
            return 0;
        }
    }
}
