using Corvane.Engine.Core;
using Corvane.Engine.Net;

namespace Corvane.Game.Tests.Content;

[Collection(AppState.Collection)]
public class DownloadedSongTests
{
    [Fact]
    public void AnExtraSongDownloadsPlaysAndStillPlaysAfterARestartWithTheServiceDown()
    {
        var data = Path.Combine(Path.GetTempPath(), "corvane-download-tests", Guid.NewGuid().ToString("N"));
        var downloadable = Path.Combine(AppHarness.AssetsPath, "Downloadable");
        using (var app = new AppHarness(dataDir: data, settings: Online()))
        {
            var server = ContentServer.Start();
            server.Config = () => ContentServer.Ok(File.ReadAllText(Path.Combine(downloadable, "config", "patch-data-config-android-ww.json")));
            server.Bundle = () => ContentServer.Ok(ContentApp.Bundle);
            server.Accompaniment = () => ContentServer.Ok(File.ReadAllBytes(Path.Combine(downloadable, "accompaniment", "greensleeves.mp3")));
            try
            {
                Assert.True(app.LaunchToFreeMode(60));
                PlayGreensleeves(app);
                Assert.Equal(1, server.Count("accompaniment"));
            }
            finally
            {
                HttpClients.Reset();
            }
        }

        using (var app = new AppHarness(dataDir: data, settings: Online()))
        {
            var down = ContentServer.Start();
            try
            {
                Assert.True(app.LaunchToFreeMode(60));
                PlayGreensleeves(app);
                Assert.Equal(0, down.Count("accompaniment"));
            }
            finally
            {
                HttpClients.Reset();
            }
        }
    }

    private static void PlayGreensleeves(AppHarness app)
    {
        Assert.True(app.Host.TapText("Songs"));
        Assert.True(app.Host.RunUntilReal(() => app.Root("TrackCollectionScreen")?.ActiveSelf == true, 5));
        app.Host.RunSeconds(0.5);
        Assert.True(app.Host.TapText("Greensleeves"));
        Assert.True(app.Host.RunUntilReal(() => app.Root("GameModeContainer")?.ActiveSelf == true, 30));

        // Its music is the downloaded file, and it plays.
        var music = app.Root("GameModeContainer")!.GetComponent<global::InGame.GameModeScreen>()!.GameSceneManager.notesPlayer;
        Assert.True(app.Host.RunUntilReal(() => music.LastLoadResult is not null, 30));
        Assert.True(music.LastLoadResult!.IsSuccess(), music.LastLoadResult.GetDescription());
    }

    private static AppSettings Online() => AppSettings.FromJson("""
        { "hosts": { "content": { "dev": "http://127.0.0.1:8090", "prod": "http://127.0.0.1:8090", "prodCn": "http://127.0.0.1:8090" } } }
        """);
}
