/*
 * Launches the full game to free mode and looks at the song list it ends up with. One test gives
 * no content service and expects the built-in songs alone; the other runs a local server that
 * answers with the shipped configuration and bundle, and expects the downloaded songs merged in.
 * The server's answers must be set before the launch, which is when they are fetched.
 */
using AdditionalContent;
using Corvane.Engine.Core;
using Corvane.Engine.Net;
using GuitarApplication;

namespace Corvane.Game.Tests.Songs;

[Collection(AppState.Collection)]
public sealed class CatalogueLaunchTests
{
    [Fact]
    public void The_launched_game_offers_its_eight_songs_tutorial_first_and_the_unconfigured_content_sync_lets_the_launch_go_on()
    {
        using var app = new AppHarness();

        Assert.True(app.LaunchToFreeMode());

        var songs = ApplicationGraph.GetSongRepository()!.GetSongs();
        Assert.Equal(8, songs.Count);
        Assert.Equal("First Strums", songs[0].GetName());
        // The repository must recognise the first song as the tutorial, beyond its merely standing
        // first.
        Assert.True(ApplicationGraph.GetSongRepository()!.IsSongTutorial(songs[0]));
        Assert.Equal(Reachability.NotReachable, EngineApp.Current.InternetReachability);
        Assert.True(Directory.Exists(ExternalSong.AccompanimentDirectoryPath));
    }

    [Fact]
    public void With_a_content_service_the_launch_brings_the_downloadable_songs_in_its_order_before_free_mode()
    {
        var folder = Path.Combine(AppHarness.AssetsPath, "Downloadable");
        var settings = AppSettings.FromJson("""{"hosts":{"content":{"prod":"http://127.0.0.1:8090"}},"keys":{"contentKey":"test-key"}}""");
        using var app = new AppHarness(settings: settings);
        var server = Corvane.Game.Tests.Content.ContentServer.Start();
        server.Config = () => Corvane.Game.Tests.Content.ContentServer.Ok(File.ReadAllText(Path.Combine(folder, "config", "patch-data-config-android-ww.json")));
        server.Bundle = () => Corvane.Game.Tests.Content.ContentServer.Ok(File.ReadAllBytes(Path.Combine(folder, "asset-bundle", "asset-bundle-android-ww")));

        try
        {
            Assert.True(app.LaunchToFreeMode());
        }
        finally
        {
            // The clients are reset through a static call, so it runs even when the launch fails
            // and later tests do not inherit them.
            HttpClients.Reset();
        }

        var songs = ApplicationGraph.GetSongRepository()!.GetSongs();
        // Eight built-in songs plus the three from the bundle.
        Assert.Equal(11, songs.Count);
        // The downloaded "greensleeves" stands fourth, among the built-in songs, so the configured
        // order was applied and the new songs were not just appended.
        Assert.Equal(["first_strums", "oh_susanna", "amazing_grace", "greensleeves"], songs.Take(4).Select(s => s.GetId()));
        Assert.Equal(["greensleeves", "lantern_festival", "skyline_sprint"], ApplicationGraph.GetAdditionalContentProvider()!.GetNewSongs());
        // One request each: the launch must neither skip a download nor repeat it.
        Assert.Equal(1, server.Count("config"));
        Assert.Equal(1, server.Count("asset-bundle"));
    }
}
