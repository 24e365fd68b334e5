using Corvane.Engine.Scenes;
using GlobalInput;
using GuitarApplication;

namespace TrackCollection;

/// <summary>The track list: the catalogue's songs in a recycling list; a tap on one starts it.</summary>
public sealed class TrackCollectionScreen : SceneComponent, IDisposable, OnBackPressedListener
{
    private TrackCollectionScreenPresenter? _presenter;

    public TableView tableView { get; set; } = null!;

    /// <summary>The app's services, given when the screen is built.</summary>
    public TrackCollectionServices services { get; set; } = null!;

    /// <summary>The back key, taken while the list is shown; the graph's own unless a test gives another.</summary>
    public GlobalInputManager? BackKey { get; set; }

    public void OnBackButtonClicked() => services.Router.RouteToFreeModeFromTrackList();

    /// <summary>The back key leaves the list as its back button does.</summary>
    public bool OnBackPressed()
    {
        OnBackButtonClicked();
        return true;
    }

    protected override void OnBegin()
    {
        var tracks = services.SongRepository.GetSongs().ToArray();
        var cellDelegate = new TrackCollectionCellDelegate(
            tracks,
            services.Router,
            services.LoaderManager,
            services.SongIdsPlayedStorage,
            services.AccompanimentDownloader,
            services.SongRepository,
            World.Alerts);
        _presenter = new TrackCollectionScreenPresenter(
            tableView,
            tracks,
            services.ScoreManager,
            services.Router,
            cellDelegate,
            services.SongIdsPlayedStorage,
            services.ContentProvider,
            services.SongRepository);
    }

    /// <summary>Back from a song: scores, stars and badges are shown as they are now.</summary>
    protected override void OnActivate()
    {
        _presenter?.ReloadVisibleCells();
        BackKey ??= ApplicationGraph.GetGlobalInputManager();
        BackKey?.AddOnBackPressedListeners(this, GlobalInputManagerImpl.Priority.Pause);
    }

    protected override void OnDeactivate() => BackKey?.RemoveOnBackPressedListeners(this);

    public void Dispose() => _presenter?.Dispose();
}
