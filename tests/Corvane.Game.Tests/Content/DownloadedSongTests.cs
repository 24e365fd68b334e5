/*
 * Runs the whole app twice over one data folder to show that a downloaded song survives a restart.
 * The first run is served the config, bundle and music from the asset folder; the second gets a
 * server with no delegates set, so each request it receives ends in a 404. ContentServer.Start
 * writes to the current EngineApp and is therefore called once the harness exists, and
 * HttpClients.Reset ends each run even when an assertion fails.
 */
using Corvane.Engine.Core;
using Corvane.Engine.Net;
using Corvane.Testing;
using InGame;

namespace Corvane.Game.Tests.Content;

[Collection(AppState.Collection)]
public class DownloadedSongTests
{
    [Fact]
    public void AnExtraSongDownloadsPlaysAndStillPlaysAfterARestartWithTheServiceDown()
    {
        using var folder = new TempFolder("corvane-download-test-");
        var data = folder.Path;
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
                // Zero requests, and not merely failed ones, shows that the second run found the
                // music on disk without trying to fetch it again.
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

        // Playing, not turned back to the track list: the music came from the downloaded file.
        var manager = app.Root("GameModeContainer")!.GetComponentInChildren<GameSceneManager>(includeInactive: true)!;
        // The enabled pause button is the sign that play has begun. The load result is read only
        // after that, since before it there may be none.
        Assert.True(app.Host.RunUntilReal(() => manager.pauseButton.Enabled, 30), "The downloaded song never started playing.");
        Assert.True(manager.notesPlayer.LastLoadResult?.IsSuccess());
    }

    private static AppSettings Online() => AppSettings.FromJson("""
        { "hosts": { "content": { "dev": "http://127.0.0.1:8090", "prod": "http://127.0.0.1:8090", "prodCn": "http://127.0.0.1:8090" } } }
        """);
}
