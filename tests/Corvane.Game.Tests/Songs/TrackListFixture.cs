/*
 * Puts the song list screen into a headless host and gives tests the parts around it to steer and
 * inspect. The constructor sets up the app folder and its texts, then the content server and host,
 * then the catalogue, and builds the screen last from those services. A test changes scores or
 * server answers, calls Show, acts on a cell from Row or Cells, and reads what the router, loader
 * or storage recorded. Dispose takes the host down before the app state it runs on.
 */
using AdditionalContent;
using Brolt.Kit.BaseKit.Async;
using Corvane.Engine.Hosting;
using Corvane.Engine.Net;
using i18n;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes;
using Corvane.Game.Tests.Content;
using Corvane.Game.Tests.Guitar;
using GuitarScripts.Loader;
using InGame;
using Song;
using SongCatalog;
using SongRepository;
using TrackCollection;

namespace Corvane.Game.Tests.Songs;

/// <summary>
/// The track list screen as the game builds it, over the real catalogue, played-song storage and downloader, with a
/// router, score manager and loader that keep what they are asked.
/// </summary>
internal sealed class TrackListFixture : IDisposable
{
    public TrackListFixture(IReadOnlyList<ISong> builtIn, IEnumerable<string>? newSongs = null, int width = 1280, int height = 720)
    {
        App = new AppState();
        // The language files must be in place before the LocalizationManager is made at the end of
        // this constructor.
        CopyTexts(App.AssetsPath);
        Server = ContentServer.Start();
        Host = new HeadlessHost(width, height);
        Host.World.RegisterScene("Main", _ => { });
        var scene = Host.World.LoadScene("Main");
        var executor = scene.CreateObject("Jobs").AddComponent(new AsyncJobExecutorBehaviour());
        Downloader = new ExternalAccompanimentDownloaderImpl(Events, executor, ContentServer.UrlFormat);
        // The provider needs the repository and the repository's Init needs the provider, so the
        // repository is added first and initialised only after the provider has its new songs.
        // OfType drops entries that are not Song.Song.
        Repository = scene.CreateObject("Songs").AddComponent(new SongRepositoryBehavior { _patchDataListWw = new PatchDataList { Songs = [.. builtIn.OfType<Song.Song>()] } });
        Provider = new AdditionalContentProviderImpl(new AdditionalContentProviderStorageImpl(), Downloader, Repository);
        Provider.SetNewSongs([.. newSongs ?? []]);
        Repository.Init(true, Provider);
        var canvas = scene.CreateObject("MainCanvas");
        canvas.AddComponent(new Canvas());
        Screen = TrackListScreen.Build(canvas, new TrackCollectionServices(Router, Scores, Loader, Played, Downloader, Repository, Provider, new LocalizationManager()));
    }

    public AppState App { get; }

    public ContentServer Server { get; }

    public Corvane.Game.Tests.Content.RecordingEvents Events { get; } = new();

    public HeadlessHost Host { get; }

    public FakeRouter Router { get; } = new();

    public FakeScores Scores { get; } = new();

    public FakeLoader Loader { get; } = new();

    /// <summary>
    /// Property initialisers run before the constructor body, so this object exists before App does
    /// and must find its file path when used, not when made.
    /// </summary>
    public SongIdsPlayedStorageImpl Played { get; } = new();

    public ExternalAccompanimentDownloaderImpl Downloader { get; }

    public SongRepositoryBehavior Repository { get; }

    public AdditionalContentProviderImpl Provider { get; }

    public TrackCollectionScreen Screen { get; }

    /// <summary>
    /// The table keeps cells for reuse, so inactive ones are filtered out and the rest sorted by
    /// row index. Only rows that have a cell at the moment appear here.
    /// </summary>
    public IReadOnlyList<TrackCollectionCell> Cells =>
        [.. Screen.tableView.ReusableCells.Where(c => c.ActiveSelf).Select(c => c.GetComponent<TrackCollectionCell>()!).OrderBy(c => c.GetCellIndex())];

    public void Show()
    {
        Screen.Object.SetActive(true);
        // The frames give the table time to create and fill its cells before a test reads them.
        Host.RunFrames(5);
    }

    /// <summary>
    /// Throws when the row has no active cell, or when two active cells claim the same index.
    /// </summary>
    public TrackCollectionCell Row(int index) => Cells.Single(c => c.GetCellIndex() == index);

    public void Dispose()
    {
        Host.Dispose();
        // The clients are static, so the reset keeps those used by one test from being carried
        // into the next.
        HttpClients.Reset();
        App.Dispose();
    }

    /// <summary>The packaged language files, so that the screen reads its real texts.</summary>
    private static void CopyTexts(string assets)
    {
        var target = Directory.CreateDirectory(Path.Combine(assets, "Resources", "i18n")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(AppHarness.AssetsPath, "Resources", "i18n")))
        {
            // Copying without overwrite throws if the file exists, so this relies on a new assets
            // folder for each fixture.
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        }
    }

    /// <summary>
    /// The songs share one readable sheet and differ only in id, name, artist and accompaniment
    /// name.
    /// </summary>
    public static Song.Song Built(string id, string name, string artist) =>
        new() { id = id, Name = name, artist = artist, accompanimentName = id, JSON = File.ReadAllText(Path.Combine(AppHarness.AssetsPath, "Resources", "Songs", "Sheets", "first_strums.json")) };

    internal sealed class FakeScores : IScoreManager
    {
        public event Action<ISong, int>? OnMaxScoreChanged;

        public Dictionary<string, int> Best { get; } = [];

        public Dictionary<string, float> Stars { get; } = [];

        /// <summary>
        /// An event without subscribers is null, which lets a test see whether the screen has
        /// unsubscribed.
        /// </summary>
        public bool HasListener => OnMaxScoreChanged is not null;

        public int GetScoreForTrack(ISong track) => Best.GetValueOrDefault(track.GetId());

        public float GetNumberOfStarsForTrack(ISong track)
        {
            // The result is thrown away on purpose: the call makes an unreadable sheet throw here,
            // so that tests can see the screen survive it.
            track.GetParsedJson();
            return Stars.GetValueOrDefault(track.GetId());
        }

        public void NewBest(ISong song, int score, float stars)
        {
            // Score and stars are stored before the event is raised, so a listener that reads them
            // back gets the new values.
            Best[song.GetId()] = score;
            Stars[song.GetId()] = stars;
            OnMaxScoreChanged?.Invoke(song, score);
        }
    }

    internal sealed class FakeLoader : LoaderManager
    {
        /// <summary>
        /// Both ways of showing and hiding end up here in call order, so one show and one hide read
        /// as true, false.
        /// </summary>
        public List<bool> Shown { get; } = [];

        public void SetVisible(bool visible) => Shown.Add(visible);

        public void ShowLoader() => Shown.Add(true);

        public void HideLoader() => Shown.Add(false);
    }
}
