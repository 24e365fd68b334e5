/*
 * Checks what the content provider keeps: song order, new songs and additional songs. Order and
 * new songs go through the storage class, so a second provider over new storage stands for the
 * next launch. A counting repository shows how often a new song list refreshes the catalogue.
 */
using AdditionalContent;
using Song;

namespace Corvane.Game.Tests.Content;

[Collection(AppState.Collection)]
public sealed class AdditionalContentProviderTests : IDisposable
{
    private readonly ContentApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_fresh_install_has_no_order_no_new_songs_and_no_extra_songs()
    {
        Assert.Empty(_app.Provider.GetSongsOrder());
        Assert.Empty(_app.Provider.GetNewSongs());
        Assert.Empty(_app.Provider.GetAdditionalSongs());
    }

    [Fact]
    public void Order_and_new_songs_outlive_the_launch_and_copies_do_not_change_them()
    {
        _app.Provider.SetSongsOrder(["b", "a"]);
        _app.Provider.SetNewSongs(null);
        // Adds to the returned list only; the stored order must not pick up "c".
        _app.Provider.GetSongsOrder().Add("c");

        var next = new AdditionalContentProviderImpl(new AdditionalContentProviderStorageImpl(), _app.Downloader, _app.Repository);

        Assert.Equal(["b", "a"], next.GetSongsOrder());
        Assert.Empty(next.GetNewSongs());
    }

    [Fact]
    public void A_new_song_list_replaces_the_last_one_refreshes_the_catalogue_once_and_answers_true()
    {
        var repository = new CountingRepository();
        var provider = new AdditionalContentProviderImpl(new AdditionalContentProviderStorageImpl(), _app.Downloader, repository);
        provider.SetAdditionalPatchData(List("x", "y", "z"), null);
        // Reset after the first list, so that only the refresh caused by the second is counted.
        repository.Refreshes = 0;
        // Stays null when the callback is never called, which fails the check below just as false
        // does.
        bool? answer = null;

        provider.SetAdditionalPatchData(List("p", "q"), success => answer = success);

        Assert.Equal(["p", "q"], provider.GetAdditionalSongs().Select(s => s.GetId()));
        Assert.Equal(1, repository.Refreshes);
        Assert.True(answer);
    }

    [Fact]
    public void Unreadable_files_read_as_empty_lists()
    {
        // PathOf waits for pending writes first, so none of them can land later and replace the
        // broken text.
        File.WriteAllText(_app.World.App.PathOf(AdditionalContentProviderStorageImpl.SongsOrderFileName), "not a list");

        Assert.Empty(new AdditionalContentProviderStorageImpl().ReadSongsOrder());
    }

    private static PatchDataList List(params string[] ids) =>
        new() { Songs = [.. ids.Select(id => new Song.Song { id = id, Name = id, accompanimentName = id })] };

    private sealed class CountingRepository : SongRepository.SongRepository
    {
        public int Refreshes { get; set; }

        public List<ISong> GetSongs() => [];

        public void Refresh() => Refreshes++;

        public bool IsSongTutorial(ISong song) => false;
    }
}
