/*
 * Checks how a song catalogue and its note sheets are read from JSON, and how the ids of played
 * songs are kept on disk. The catalogue tests pass their own function that finds a sheet by name,
 * while the storage tests work on a file below the folder of an AppState. xUnit makes a new
 * instance for each test, so the AppState is new each time and Dispose ends it.
 */
using InGame;
using Song;
using SongCatalog;

namespace Corvane.Game.Tests.Songs;

/// <summary>
/// The storage finds its file through a static path, and classes of one xUnit collection do not run
/// in parallel.
/// </summary>
[Collection(AppState.Collection)]
public sealed class SongDataTests : IDisposable
{
    private const string Sheet = """{"tracks":[{"notes":[{"midi":0,"time":1},{"midi":48,"time":1}]},{"notes":[{"midi":48,"time":0,"velocity":0.015748},{"midi":52,"time":0,"velocity":0.023622},{"midi":55,"time":0,"velocity":0.031496},{"midi":60,"time":0,"velocity":0.03937},{"midi":64,"time":0,"velocity":0.047244}]}]}""";

    private readonly AppState _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_song_list_finds_each_sheet_by_name_and_fills_what_it_leaves_out()
    {
        var sheets = new Dictionary<string, string> { ["sheets/a"] = Sheet };

        // The null entry is dropped, so three entries give two songs. Song b has a sheet name the
        // lookup answers with null, which becomes an empty string, and its missing type becomes
        // Unlockable.
        var list = PatchDataList.Parse(
            """{"Songs":[{"id":"a","JSON":"sheets/a","accompanimentName":"a","Name":"A","artist":"Me","type":0},{"id":"b","JSON":"sheets/missing"},null]}""",
            name => sheets.GetValueOrDefault(name));

        Assert.Equal(2, list.Songs.Count);
        Assert.Equal((Sheet, SongType.Free), (list.Songs[0].GetJson(), list.Songs[0].GetSongType()));
        Assert.Equal((string.Empty, SongType.Unlockable, string.Empty), (list.Songs[1].GetJson(), list.Songs[1].GetSongType(), list.Songs[1].GetName()));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{"songs":[]}""")]
    [InlineData("[]")]
    public void Text_that_is_not_a_song_list_is_refused(string json) =>
        Assert.Throws<InvalidDataException>(() => PatchDataList.Parse(json, _ => null));

    [Fact]
    public void A_sheet_is_parsed_once_and_an_unreadable_one_is_refused_every_time()
    {
        var song = new Song.Song { id = "a", JSON = Sheet };
        var broken = new Song.Song { id = "b", JSON = string.Empty };

        // Assert.Same compares references, so it only passes when the second call returns the
        // result of the first parse.
        Assert.Same(song.GetParsedJson().UserActions, song.GetParsedJson().UserActions);
        Assert.IsType<StrumUserAction>(Assert.Single(song.GetParsedJson().UserActions));
        Assert.Throws<InvalidSongSheetException>(() => broken.GetParsedJson());
        // The repeat shows that a failed parse leaves no half-made result behind for the next
        // caller.
        Assert.Throws<InvalidSongSheetException>(() => broken.GetParsedJson());
    }

    [Fact]
    public void The_played_songs_are_kept_and_read_back_as_separate_sets()
    {
        var storage = new SongIdsPlayedStorageImpl();
        Assert.Empty(storage.ReadSongsIdsPlayed());

        storage.WriteSongsIdsPlayed(["a", "b"]);
        var first = storage.ReadSongsIdsPlayed();
        // A new storage object holds nothing from the write, so equal ids must have come from the
        // file.
        var second = new SongIdsPlayedStorageImpl().ReadSongsIdsPlayed();

        Assert.Equal(first, second);
        Assert.NotSame(first, second);
        Assert.Equal(_app.PathOf("/songs_ids_played"), SongIdsPlayedStorageImpl.SongsIdsPlayedFilePath);
    }

    [Fact]
    public void A_played_songs_file_that_cannot_be_read_counts_as_none()
    {
        File.WriteAllBytes(_app.PathOf("/songs_ids_played"), [0, 1, 2, 3]);

        Assert.Empty(new SongIdsPlayedStorageImpl().ReadSongsIdsPlayed());
    }
}
