/*
 * Fixes the order in which the song repository merges built-in and downloaded songs, which
 * duplicates it drops and which song is the tutorial. A test sets songs and order on the
 * FakeProvider, then calls Repository, which fills both built-in lists and runs Init. A later
 * change to the provider is taken up through Refresh. Results are compared as id lists, where w
 * marks worldwide, c China and d downloaded songs.
 */
using AdditionalContent;
using Song;
using SongRepository;

namespace Corvane.Game.Tests.Songs;

public sealed class SongRepositoryTests
{
    private readonly FakeProvider _provider = new();

    [Fact]
    public void Without_a_song_order_the_built_in_songs_come_first_then_the_downloaded_ones()
    {
        _provider.Songs = [External("d1"), External("d2")];

        var repository = Repository(wwConfig: true);

        Assert.Equal(["w1", "w2", "d1", "d2"], Ids(repository));
        // The tutorial is the first song of the merged list, matched by id, since the song passed
        // here is a new object.
        Assert.True(repository.IsSongTutorial(new Song.Song { id = "w1" }));
        Assert.False(repository.IsSongTutorial(new Song.Song { id = "w2" }));
    }

    [Fact]
    public void The_song_order_leads_and_songs_it_does_not_name_follow()
    {
        _provider.Songs = [External("d1"), External("d2")];
        // The name unknown matches no song and is skipped. The songs left over, w1 and d1, keep
        // their usual order of built-in before downloaded.
        _provider.Order = ["d2", "unknown", "w2"];

        var repository = Repository(wwConfig: true);

        Assert.Equal(["d2", "w2", "w1", "d1"], Ids(repository));
        Assert.True(repository.IsSongTutorial(External("d2")));
    }

    [Fact]
    public void A_downloaded_song_with_the_id_of_a_listed_one_is_left_out()
    {
        // The id w2 is already taken by a built-in song and d1 comes twice, so only one d1 is
        // added to w1 and w2.
        _provider.Songs = [External("w2"), External("d1"), External("d1")];

        var repository = Repository(wwConfig: true);

        Assert.Equal(["w1", "w2", "d1"], Ids(repository));
        // IsType wants the exact type, so this fails if the downloaded w2 had replaced the
        // built-in one.
        Assert.IsType<Song.Song>(repository.GetSongs()[1]);
    }

    [Fact]
    public void China_builds_in_its_own_list()
    {
        Assert.Equal(["c1"], Ids(Repository(wwConfig: false)));
    }

    [Fact]
    public void A_list_handed_out_stays_as_it_was_when_the_catalogue_is_refreshed()
    {
        var repository = Repository(wwConfig: true);
        var before = repository.GetSongs();
        _provider.Songs = [External("d1")];

        repository.Refresh();

        // The old list still has two songs, so Refresh must build a new list and not add to the
        // one callers hold.
        Assert.Equal(2, before.Count);
        Assert.Equal(3, repository.GetSongs().Count);
    }

    [Fact]
    public void An_empty_catalogue_has_no_tutorial()
    {
        var repository = new SongRepositoryBehavior();
        // Init runs here with no built-in list assigned and no downloads, so the tutorial check
        // must cope with having no first song.
        repository.Init(true, _provider);

        Assert.False(repository.IsSongTutorial(new Song.Song()));
    }

    private SongRepositoryBehavior Repository(bool wwConfig)
    {
        var repository = new SongRepositoryBehavior
        {
            _patchDataListWw = new PatchDataList { Songs = [new Song.Song { id = "w1" }, new Song.Song { id = "w2" }] },
            _patchDataListCn = new PatchDataList { Songs = [new Song.Song { id = "c1" }] },
        };
        // Init comes after both lists are assigned, and its flag alone decides which of them is
        // used.
        repository.Init(wwConfig, _provider);
        return repository;
    }

    private static List<string> Ids(SongRepositoryBehavior repository) => [.. repository.GetSongs().Select(s => s.GetId())];

    private static ExternalSong External(string id) => new(id, "{}", id + ".mp3", id, "Corvane", SongType.Free);

    private sealed class FakeProvider : AdditionalContentProvider
    {
        public List<ExternalSong> Songs { get; set; } = [];

        public List<string> Order { get; set; } = [];

        /// <summary>
        /// Hands out a copy, so that changes the repository makes to the list do not reach the
        /// test's own songs.
        /// </summary>
        public List<ExternalSong> GetAdditionalSongs() => [.. Songs];

        public List<string> GetSongsOrder() => [.. Order];

        public void SetSongsOrder(List<string>? songsOrder) => Order = songsOrder ?? [];

        public List<string> GetNewSongs() => [];

        public void SetNewSongs(List<string>? newSongs)
        {
        }

        public void SetAdditionalPatchData(PatchDataList patchDataList, Action<bool>? completion) => completion?.Invoke(true);
    }
}
