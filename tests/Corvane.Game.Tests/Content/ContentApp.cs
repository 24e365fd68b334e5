using AdditionalContent;
using Brolt.Kit.BaseKit.Async;
using Song;
using SongRepository;

namespace Corvane.Game.Tests.Content;

/// <summary>
/// The downloadable-content services as the app builds them, over a content server of the test's own: the job
/// executor, downloader, provider, catalogue (two built-in songs) and synchroniser.
/// </summary>
internal sealed class ContentApp : IDisposable
{
    public const string BundledSongId = "greensleeves";

    public ContentApp(string version = "1.0.0")
    {
        World = new ContentWorld(version);
        Server = ContentServer.Start();
        Executor = World.Add(new AsyncJobExecutorBehaviour());
        Downloader = new ExternalAccompanimentDownloaderImpl(Events, Executor, ContentServer.UrlFormat);
        Repository = World.Add(new SongRepositoryBehavior { _patchDataListWw = new PatchDataList { Songs = [Built("first_strums"), Built("oh_susanna")] } });
        Provider = new AdditionalContentProviderImpl(new AdditionalContentProviderStorageImpl(), Downloader, Repository);
        Repository.Init(true, Provider);
        Synchronizer = World.Add(new AdditionalContentSynchronizerImpl { contentProvider = Provider });
    }

    /// <summary>The content bundle the game's content service hands out.</summary>
    public static byte[] Bundle => File.ReadAllBytes(Path.Combine(AppHarness.AssetsPath, "Downloadable", "asset-bundle", "asset-bundle-android-ww"));

    public ContentWorld World { get; }

    public ContentServer Server { get; }

    public RecordingEvents Events { get; } = new();

    public AsyncJobExecutorBehaviour Executor { get; }

    public ExternalAccompanimentDownloaderImpl Downloader { get; }

    public SongRepositoryBehavior Repository { get; }

    public AdditionalContentProviderImpl Provider { get; }

    public AdditionalContentSynchronizerImpl Synchronizer { get; }

    public AdditionalContentSynchronizerStorageImpl Storage { get; } = new();

    public IEnumerable<string> Errors => Events.Sent.Where(e => e.Type == "accompaniment_downloader_error").Select(e => e.Value);

    /// <summary>One synchronisation to its end; the number of times the continuation was called.</summary>
    public int Synchronize(string url = ContentServer.UrlFormat)
    {
        var continued = 0;
        Synchronizer.Synchronize(() => continued++, Events, url, androidRuntime: true, wwConfig: true);
        World.RunUntil(() => continued > 0);
        World.Host.RunFrames(3);
        return continued;
    }

    public void Dispose() => World.Dispose();

    private static Song.Song Built(string id) => new() { id = id, Name = id, accompanimentName = id };
}
