/*
 * Drives the downloader through ContentApp, with ContentServer deciding how each music request
 * ends and the music landing in the app's real folder layout. The tests follow a song from its
 * bundle entry to an ExternalSong, then to a file on disk, which is what makes it count as
 * downloaded. Download turns the callback into a plain result by stepping frames, and failures are
 * read back from the recorded events.
 */
using System.Net;
using AdditionalContent;
using Corvane.Engine.Core;
using Song;

namespace Corvane.Game.Tests.Content;

[Collection(AppState.Collection)]
public sealed class ExternalAccompanimentDownloaderTests : IDisposable
{
    private static readonly byte[] Music = [0xFF, 0xFB, 0x90, 0x44, 1, 2, 3, 4];

    private readonly ContentApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Bundle_songs_become_external_songs_named_for_their_music_and_unsafe_ones_are_left_out()
    {
        List<ExternalSong>? made = null;

        _app.Downloader.GetExternalSongs(
            [Bundled("solo", "solo"), Bundled("silent", string.Empty), Bundled("../escape", "x"), Bundled("sneaky", "../../../score"), Bundled("sub", "a/b")],
            (success, songs) => made = success ? songs : null);

        // Three of the five songs are dropped: "../escape" for its id, and "../../../score" and
        // "a/b" for music names that contain a path. A song without music is kept.
        Assert.Equal(["solo", "silent"], made!.Select(s => s.GetId()));
        // The extension is added only to a real name: "solo" becomes "solo.mp3", while an empty
        // name stays empty and does not turn into ".mp3".
        Assert.Equal(["solo.mp3", string.Empty], made!.Select(s => s.GetAccompanimentName()));
    }

    [Fact]
    public void Only_a_downloaded_song_whose_music_is_on_disk_counts_as_downloaded()
    {
        var song = External("solo", "solo.mp3");
        var silent = External("silent", string.Empty);
        // A plain song and null count as downloaded without any file, because only an ExternalSong
        // has music to fetch. An ExternalSong with no music name does not count.
        Assert.True(_app.Downloader.IsSongDownloaded(new Song.Song { id = "packaged" }));
        Assert.True(_app.Downloader.IsSongDownloaded(null));
        Assert.False(_app.Downloader.IsSongDownloaded(song));
        Assert.False(_app.Downloader.IsSongDownloaded(silent));

        Directory.CreateDirectory(Path.GetDirectoryName(song.AccompanimentFilePath!)!);
        File.WriteAllBytes(song.AccompanimentFilePath!, Music);
        Assert.True(_app.Downloader.IsSongDownloaded(song));

        File.Delete(song.AccompanimentFilePath!);
        Assert.False(_app.Downloader.IsSongDownloaded(song));
    }

    [Fact]
    public void A_download_saves_the_music_in_the_song_folder_and_reports_success()
    {
        _app.Server.Accompaniment = () => ContentServer.Ok(Music);
        var song = External("solo", "solo.mp3");

        Assert.True(Download(song));

        Assert.Equal(Music, File.ReadAllBytes(ExternalSong.AccompanimentDirectoryPath + "solo/solo.mp3"));
        Assert.True(_app.Downloader.IsSongDownloaded(song));
        // Single also checks that one download makes exactly one request.
        Assert.Contains("cn=solo.mp3", _app.Server.Requests.Single().Query, StringComparison.Ordinal);
        Assert.Contains("v=1", _app.Server.Requests.Single().Query, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, "HttpError")]
    [InlineData(true, "NoInternetConnection")]
    public void A_failed_request_answers_false_with_one_report(bool offline, string status)
    {
        _app.Server.Accompaniment = () => new HttpResponseMessage(HttpStatusCode.Forbidden);
        if (offline)
        {
            // ContentApp's constructor has already set the app online through ContentServer.Start,
            // so the connection has to be taken away here, after construction.
            EngineApp.Current.InternetReachability = Reachability.NotReachable;
        }

        Assert.False(Download(External("solo", "solo.mp3")));

        var report = Assert.Single(_app.Errors);
        Assert.StartsWith($"Error while downloading song solo - Status: {status} - Error: ", report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_save_that_fails_leaves_no_file_that_would_count_as_downloaded()
    {
        _app.Server.Accompaniment = () => ContentServer.Ok(Music);
        var song = External("solo", "solo.mp3");
        // A directory standing where the music file should go makes the save fail although the
        // request itself succeeds.
        Directory.CreateDirectory(song.AccompanimentFilePath!);

        Assert.False(Download(song));

        Assert.False(File.Exists(song.AccompanimentFilePath + ".part"));
        // The error event reports failed requests; this one was answered, so the failure shows
        // only in the callback's false.
        Assert.Empty(_app.Errors);
    }

    [Fact]
    public void A_song_whose_id_would_leave_the_music_folder_is_never_fetched()
    {
        Assert.False(Download(new Song.Song { id = "..", accompanimentName = "score.dat" }));

        Assert.Empty(_app.Server.Requests);
    }

    private bool Download(ISong song)
    {
        // Null means the callback has not come yet. If it does not come within a minute of game
        // time, reading Value throws, so a lost callback fails the test and is not mistaken for a
        // failed download.
        bool? answer = null;
        _app.Downloader.DownloadAccompaniment(song, success => answer = success);
        _app.World.RunUntil(() => answer is not null);
        return answer!.Value;
    }

    private static Song.Song Bundled(string id, string accompaniment) => new() { id = id, Name = id, accompanimentName = accompaniment };

    private static ExternalSong External(string id, string accompaniment) => new(id, "{}", accompaniment, id, "Corvane", SongType.Free);
}
