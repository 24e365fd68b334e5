/*
 * Supplies a table view with the track rows and keeps the visible ones current. The constructor
 * registers this object as the table's delegate and starts the table, which gets its row count and
 * filled cells from here. The cell presenter does the filling; the shared cell delegate takes the
 * taps. Dispose must be called to end the score subscription.
 */
using AdditionalContent;
using GuitarApplication;
using InGame;
using Song;
using SongCatalog;
using Utils;

namespace TrackCollection;

/// <summary>The track list's rows: one a song of the catalogue as it stood when the screen started; refilled when a best score changes.</summary>
public sealed class TrackCollectionScreenPresenter : TableViewDelegate, IDisposable
{
    private readonly ITableView _tableView;
    /// <summary>
    /// The cell delegate must work on the same songs in the same order, or a tap would start
    /// another song than the row shows.
    /// </summary>
    private readonly ISong[] _tracks;
    private readonly IScoreManager _scoreManager;
    private readonly ApplicationRouter _router;
    private readonly ITrackCollectionCellDelegate _cellDelegate;
    private readonly TrackCollectionCellPresenter _cellPresenter;

    public TrackCollectionScreenPresenter(ITableView tableView, ISong[] tracks, IScoreManager scoreManager, ApplicationRouter router, ITrackCollectionCellDelegate cellDelegate, SongIdsPlayedStorage songIdsPlayedStorage, AdditionalContentProvider contentProvider, SongRepository.SongRepository songRepository)
    {
        Precondition.CheckNotNull(tableView);
        Precondition.CheckNotNull(tracks);
        Precondition.CheckNotNull(scoreManager);
        Precondition.CheckNotNull(router);
        Precondition.CheckNotNull(cellDelegate);
        _tableView = tableView;
        _tracks = tracks;
        _scoreManager = scoreManager;
        _router = router;
        _cellDelegate = cellDelegate;
        _cellPresenter = new TrackCollectionCellPresenter(scoreManager, songIdsPlayedStorage, contentProvider, songRepository);
        // The delegate and the cell presenter are in place before the start, because the table may
        // ask for rows as soon as it starts.
        _tableView.tableViewDelegate = this;
        _tableView.startTableView();
        _scoreManager.OnMaxScoreChanged += OnMaxScoreChanged;
    }

    public int numberOfRows() => _tracks.Length;

    public void configureTableViewCellAtIndex(ITableViewCell cell, int index)
    {
        if (cell is not ITrackCollectionCell row || index < 0 || index >= _tracks.Length)
        {
            return;
        }

        // Set with every fill, so a recycled cell needs no setup of its own.
        row.cellDelegate = _cellDelegate;
        _cellPresenter.UpdateCell(row, _tracks[index]);
    }

    public void topCellIndexChange(int topCellIndex)
    {
    }

    public void ReloadVisibleCells() => _tableView.reloadVisiblesCell();

    /// <summary>Stops following best scores: the score manager outlives the screen.</summary>
    public void Dispose() => _scoreManager.OnMaxScoreChanged -= OnMaxScoreChanged;

    /// <summary>
    /// The song is not matched to a row: the visible cells are refilled, whichever song changed.
    /// </summary>
    private void OnMaxScoreChanged(ISong song, int newBest) => _tableView.reloadVisiblesCell();
}
