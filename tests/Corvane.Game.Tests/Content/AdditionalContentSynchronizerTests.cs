/*
 * Runs the content synchronization against a scripted server and checks what reaches the provider,
 * the song catalogue and the stored sync marks. A run has two steps, the configuration and then
 * the asset bundle, and a failed configuration does not stop the bundle. The app version and time
 * of the last success decide whether the configuration is asked for again. Tests prepare those
 * marks or the server's answers, call Synchronize, and then read the storage, the errors and the
 * request counts.
 */
using AdditionalContent;
using Corvane.Engine.Core;

namespace Corvane.Game.Tests.Content;

[Collection(AppState.Collection)]
public sealed class AdditionalContentSynchronizerTests : IDisposable
{
    private const string Config = """{"configVersion":"12","songsOrder":["greensleeves","first_strums"],"newSongs":["greensleeves"]}""";

    private readonly ContentApp _app = new();

    public AdditionalContentSynchronizerTests()
    {
        _app.Server.Config = () => ContentServer.Ok(Config);
        _app.Server.Bundle = () => ContentServer.Ok(ContentApp.Bundle);
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_first_run_applies_the_configuration_takes_the_bundle_songs_and_marks_the_success()
    {
        var before = DateTime.UtcNow;

        Assert.Equal(1, _app.Synchronize());

        Assert.Equal(["greensleeves", "first_strums"], _app.Provider.GetSongsOrder());
        Assert.Equal(["greensleeves"], _app.Provider.GetNewSongs());
        // The configured order puts its two songs first. The bundle brings the catalogue from two
        // songs to five.
        Assert.Equal(["greensleeves", "first_strums", "oh_susanna", "lantern_festival", "skyline_sprint"], _app.Repository.GetSongs().Select(s => s.GetId()));
        Assert.True(_app.Repository.IsSongTutorial(_app.Repository.GetSongs()[0]));
        Assert.Equal("12", _app.Storage.ReadCurrentConfigVersion());
        Assert.Equal("1.0.0", _app.Storage.ReadLastSuccessfulSyncAppVersion());
        Assert.InRange(_app.Storage.ReadLastSuccessfulSyncUtcTime(), before, DateTime.UtcNow);
        Assert.Empty(_app.Errors);
    }

    [Fact]
    public void Within_36_hours_of_a_success_the_configuration_is_not_asked_and_the_cached_bundle_serves()
    {
        _app.Synchronize();
        // One hour inside the 36-hour limit, so the configuration must not be requested.
        _app.Storage.WriteLastSuccessfulSyncUtcTime(DateTime.UtcNow.AddHours(-35));
        // Read back from storage rather than kept from the line above, so any rounding in the
        // stored form cannot fail the later comparison.
        var marked = _app.Storage.ReadLastSuccessfulSyncUtcTime();

        _app.Synchronize();

        // Both requests come from the first run; the second adds none.
        Assert.Equal((1, 1), (_app.Server.Count("config"), _app.Server.Count("asset-bundle")));
        Assert.Equal(marked, _app.Storage.ReadLastSuccessfulSyncUtcTime());
        Assert.Equal(5, _app.Repository.GetSongs().Count);
    }

    /// <summary>
    /// The rows cover both sides of the limit, a success time five hours in the future, which does
    /// not ask, and an older app version, which asks even one hour after a success.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", -37, true)]
    [InlineData("1.0.0", -35, false)]
    [InlineData("1.0.0", 5, false)]
    [InlineData("0.9.0", -1, true)]
    [InlineData("", 0, true)]
    public void The_configuration_is_asked_again_after_36_hours_or_a_new_app_version(string lastVersion, int hoursFromNow, bool asked)
    {
        var storage = new AdditionalContentSynchronizerStorageImpl();
        storage.WriteLastSuccessfulSyncAppVersion(lastVersion);
        storage.WriteLastSuccessfulSyncUtcTime(DateTime.UtcNow.AddHours(hoursFromNow));
        // Takes the clock and the app version as functions, so the decision is tested without a
        // server or a full run.
        var controller = new AdditionalContentSynchronizerController(storage, _app.Provider, () => DateTime.UtcNow, () => "1.0.0");

        Assert.Equal(asked, controller.ShouldUpdateRawConfig());
    }

    [Fact]
    public void An_unchanged_configuration_is_not_written_again()
    {
        _app.Synchronize();
        // Serves as a marker: if the second run applied the same configuration again, the order
        // would go back to greensleeves and first_strums.
        _app.Provider.SetSongsOrder(["oh_susanna"]);
        _app.Storage.WriteLastSuccessfulSyncUtcTime(DateTime.UtcNow.AddHours(-37));

        _app.Synchronize();

        Assert.Equal(2, _app.Server.Count("config"));
        Assert.Equal(["oh_susanna"], new AdditionalContentProviderStorageImpl().ReadSongsOrder());
    }

    [Fact]
    public void A_new_app_version_applies_even_an_unchanged_configuration_and_records_itself()
    {
        using var updated = new ContentApp("1.1.0");
        updated.Server.Config = () => ContentServer.Ok(Config);
        updated.Server.Bundle = () => ContentServer.Ok(ContentApp.Bundle);
        // The configuration version matches and the success is recent, so only the changed app
        // version can cause the update.
        updated.Storage.WriteCurrentConfigVersion("12");
        updated.Storage.WriteLastSuccessfulSyncAppVersion("1.0.0");
        updated.Storage.WriteLastSuccessfulSyncUtcTime(DateTime.UtcNow);

        updated.Synchronize();

        Assert.Equal(["greensleeves", "first_strums"], updated.Provider.GetSongsOrder());
        Assert.Equal("1.1.0", updated.Storage.ReadLastSuccessfulSyncAppVersion());
    }

    [Fact]
    public void Offline_both_steps_fail_at_once_and_the_launch_goes_on()
    {
        EngineApp.Current.InternetReachability = Reachability.NotReachable;
        var start = _app.World.Host.Now;

        Assert.Equal(1, _app.Synchronize(url: string.Empty));

        // Measured on the host's clock; less than a second shows that neither step waited for a
        // timeout.
        Assert.True(_app.World.Host.Now - start < 1);
        // Expects exactly these two errors, in the order of the steps.
        Assert.Collection(
            _app.Errors,
            e => Assert.StartsWith("Config file downloading is not done. Status : NoInternetConnection -  Error : ", e, StringComparison.Ordinal),
            e => Assert.StartsWith("Asset bundle file downloading has failed. Status : NoInternetConnection error : ", e, StringComparison.Ordinal));
        Assert.Equal(2, _app.Repository.GetSongs().Count);
        // The mark is still unset, so the failed run does not count as a success and the next one
        // asks again.
        Assert.Equal(AdditionalContentSynchronizerStorageImpl.NeverSynchronized, _app.Storage.ReadLastSuccessfulSyncUtcTime());
    }

    [Fact]
    public void An_unreadable_configuration_fails_its_step_only()
    {
        // The request itself succeeds, so the failure comes from reading the text, and the
        // reported status is None.
        _app.Server.Config = () => ContentServer.Ok("<html>maintenance</html>");

        _app.Synchronize();

        Assert.Equal(["Config file downloading is not done. Status : None -  Error : The configuration is not readable."], _app.Errors);
        // The bundle was still applied, but the run is not marked as a success, as the next check
        // shows.
        Assert.Equal(5, _app.Repository.GetSongs().Count);
        Assert.Equal(string.Empty, _app.Storage.ReadLastSuccessfulSyncAppVersion());
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_and_the_run_still_ends_with_the_continuation()
    {
        // A folder with the version file's name makes writing that file fail.
        Directory.CreateDirectory(_app.World.App.PathOf(AdditionalContentSynchronizerStorageImpl.CurrentConfigVersionFileName));

        Assert.Equal(1, _app.Synchronize());

        Assert.Contains(_app.Errors, e => e.StartsWith("Could not save the configuration", StringComparison.Ordinal));
        Assert.Equal(5, _app.Repository.GetSongs().Count);
        Assert.Equal(string.Empty, _app.Storage.ReadLastSuccessfulSyncAppVersion());
    }

    [Fact]
    public void A_bundle_without_a_song_list_leaves_the_catalogue_as_it_was()
    {
        // A valid archive without a song list is no error, but it does not mark a success either.
        _app.Server.Bundle = () => ContentServer.Ok(Zip(("readme", "no songs here")));

        _app.Synchronize();

        Assert.Equal(2, _app.Repository.GetSongs().Count);
        Assert.Empty(_app.Errors);
        Assert.Equal(string.Empty, _app.Storage.ReadLastSuccessfulSyncAppVersion());
    }

    [Fact]
    public void The_cache_version_follows_the_configuration_version()
    {
        // Compares two separate calls, so a value that changed from call to call would fail.
        Assert.Equal(AdditionalContentSynchronizerImpl.CacheVersion("12"), AdditionalContentSynchronizerImpl.CacheVersion("12"));
        Assert.NotEqual(AdditionalContentSynchronizerImpl.CacheVersion("12"), AdditionalContentSynchronizerImpl.CacheVersion("13"));
    }

    private static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var buffer = new MemoryStream();
        // The archive must be closed before the buffer is read, because closing it writes the zip
        // directory at the end.
        using (var zip = new System.IO.Compression.ZipArchive(buffer, System.IO.Compression.ZipArchiveMode.Create))
        {
            foreach (var (name, text) in entries)
            {
                // Closed on each pass, since an archive being created allows only one open entry
                // at a time.
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
            }
        }

        return buffer.ToArray();
    }
}
