/*
 * Drives the song list screen through its cells and checks what the player sees and where a tap
 * leads. Each test has a TrackListFixture with three built-in songs, of which the second is marked
 * as new. Scores, server answers and downloaded songs are mostly set before Show, so the rows are
 * filled from them. After a tap the tests read the recorded routes, the loader, the played-song
 * storage or the alerts.
 */
using System.Net;
using AdditionalContent;
using Corvane.Game.Tests.Content;
using Song;
using SongCatalog;

namespace Corvane.Game.Tests.Songs;

[Collection(AppState.Collection)]
public sealed class TrackListTests : IDisposable
{
    /// <summary>
    /// The order here is the row order, and the first song acts as the tutorial. The array is
    /// shared by the tests and a song keeps its parsed sheet, so tests must not alter these
    /// objects.
    /// </summary>
    private static readonly Song.Song[] BuiltIn =
    [
        TrackListFixture.Built("first_strums", "First Strums", "Corvane"),
        TrackListFixture.Built("oh_susanna", "Oh! Susanna", "Stephen Foster"),
        TrackListFixture.Built("amazing_grace", "Amazing Grace", "Traditional"),
    ];

    private readonly TrackListFixture _list = new(BuiltIn, newSongs: ["oh_susanna"]);

    public void Dispose() => _list.Dispose();

    [Fact]
    public void Each_row_shows_its_song_its_best_score_and_its_stars()
    {
        // Writing to the dictionaries raises no event, so the values are set before the rows are
        // first filled.
        _list.Scores.Best["oh_susanna"] = 1230;
        _list.Scores.Stars["oh_susanna"] = 1.5f;

        _list.Show();

        var row = _list.Row(1);
        Assert.Equal(3, _list.Cells.Count);
        Assert.Equal(("Oh! Susanna", "Stephen Foster", "1230"), (row.trackTitleText.Text, row.trackSubtitleText.Text, row.trackScoreText.Text));
        // Each image shows its own part of the total: 1.5 stars fill the first with 1, the second
        // with 0.5 and the third with 0.
        Assert.Equal((1f, 0.5f, 0f), (row.firstStarImage.FillAmount, row.secStarImage.FillAmount, row.thirdStarImage.FillAmount));
        Assert.Equal(("0", 0f), (_list.Row(0).trackScoreText.Text, _list.Row(0).thirdStarImage.FillAmount));
        Assert.All(_list.Cells, c => Assert.True(c.playButton.Object.ActiveSelf));
    }

    [Fact]
    public void A_new_song_keeps_its_badge_until_it_is_launched_once_and_a_second_launch_writes_nothing()
    {
        _list.Show();
        Assert.Equal([false, true, false], _list.Cells.Select(c => c.newBadge.ActiveSelf));

        _list.Row(1).onPlayButtonClicked();
        // The badge is decided when a cell is filled, so the visible cells are reloaded after the
        // launch.
        _list.Screen.tableView.reloadVisiblesCell();
        Assert.False(_list.Row(1).newBadge.ActiveSelf);
        Assert.Contains("oh_susanna", _list.Played.ReadSongsIdsPlayed());

        // With the file gone, a second write would create it again, so its absence at the end
        // proves that nothing was written.
        File.Delete(SongIdsPlayedStorageImpl.SongsIdsPlayedFilePath);
        // This taps the whole cell where the first launch used the play button, and both must lead
        // to the same route.
        _list.Row(1).onCellButtonClicked();

        Assert.Equal(["RouteToInGameFromTrackList oh_susanna", "RouteToInGameFromTrackList oh_susanna"], _list.Router.Routes);
        Assert.False(File.Exists(SongIdsPlayedStorageImpl.SongsIdsPlayedFilePath));
    }

    [Fact]
    public void The_tutorial_row_shows_its_hint_until_it_is_tapped_once()
    {
        _list.Show();
        Assert.Equal([true, false, false], _list.Cells.Select(c => c.firstUseAnnimation.animator.GetBool("AnimatedState")));

        _list.Row(0).onCellButtonClicked();
        // The reload fills the cells again, which shows that the hint stays off and was not just
        // stopped on the tapped cell.
        _list.Screen.tableView.reloadVisiblesCell();

        Assert.All(_list.Cells, c => Assert.False(c.firstUseAnnimation.animator.GetBool("AnimatedState")));
        Assert.False(_list.Row(0).firstUseAnnimation.GetIsNeverUsed());
        Assert.Equal(["RouteToInGameFromTrackList first_strums"], _list.Router.Routes);
    }

    [Fact]
    public void A_new_best_shows_at_once_while_the_list_is_up_and_on_return_when_it_was_saved_away()
    {
        _list.Show();
        // NewBest raises the event, so the row changes without a reload or a frame.
        _list.Scores.NewBest(BuiltIn[2], 900, 3);
        Assert.Equal("900", _list.Row(2).trackScoreText.Text);

        _list.Screen.Object.SetActive(false);
        // This value is set without an event, so the row can only show 1000 if the screen reads
        // the scores again when it is activated. The three stars remain from NewBest above.
        _list.Scores.Best["amazing_grace"] = 1000;
        _list.Screen.Object.SetActive(true);
        _list.Host.RunFrames(1);

        Assert.Equal(("1000", 1f), (_list.Row(2).trackScoreText.Text, _list.Row(2).thirdStarImage.FillAmount));
    }

    /// <summary>
    /// The first sheet is broken JSON and the second is valid JSON with null tracks, so both ways
    /// of failing to parse are covered.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("""{"tracks":[null,null]}""")]
    public void A_song_whose_sheet_cannot_be_read_still_has_its_row_without_stars_and_the_rows_after_it_stay(string sheet)
    {
        // The catalogue is fixed when a fixture is built, so this test needs a second one. It is
        // disposed at the end of the test, before the class disposes _list.
        using var broken = new TrackListFixture([BuiltIn[0], new Song.Song { id = "broken", Name = "Broken", JSON = sheet }, BuiltIn[1]]);

        broken.Show();

        Assert.Equal(3, broken.Cells.Count);
        Assert.Equal(("Broken", 0f), (broken.Row(1).trackTitleText.Text, broken.Row(1).firstStarImage.FillAmount));
        Assert.Equal(BuiltIn[1].GetName(), broken.Row(2).trackTitleText.Text);
    }

    [Fact]
    public void A_downloaded_song_without_its_music_is_fetched_behind_the_loader_then_started()
    {
        _list.Server.Accompaniment = () => ContentServer.Ok([0xFF, 0xFB, 1, 2]);
        // The bundle is taken before Show, so that the rows are built from a catalogue that
        // already has its songs.
        TakeBundle();
        _list.Show();
        // The row is found by title, because its index depends on the order of the downloaded
        // songs.
        var row = _list.Cells.First(c => c.trackTitleText.Text == "Greensleeves");

        row.onPlayButtonClicked();
        _list.Host.RunUntil(() => _list.Router.Routes.Count > 0, 10);

        Assert.Equal(["RouteToInGameFromTrackList greensleeves"], _list.Router.Routes);
        // The loader must be shown once and hidden once, or it would stay over the song that
        // starts.
        Assert.Equal([true, false], _list.Loader.Shown);
        Assert.True(File.Exists(ExternalSong.AccompanimentDirectoryPath + "greensleeves/greensleeves.mp3"));
    }

    [Fact]
    public void A_failed_download_keeps_the_player_on_the_list_with_an_alert_and_the_tap_can_be_repeated()
    {
        _list.Server.Accompaniment = () => new HttpResponseMessage(HttpStatusCode.NotFound);
        TakeBundle();
        _list.Show();
        var row = _list.Cells.First(c => c.trackTitleText.Text == "Greensleeves");

        row.onCellButtonClicked();
        // Two entries mean the loader was shown and hidden again, so the failed attempt is over.
        _list.Host.RunUntil(() => _list.Loader.Shown.Count == 2, 10);

        Assert.Empty(_list.Router.Routes);
        Assert.Equal("Download Error", _list.Host.World.Alerts.TopTitle);
        Assert.True(_list.Host.World.Alerts.Press("OK"));

        _list.Server.Accompaniment = () => ContentServer.Ok([0xFF, 0xFB, 1, 2]);
        row.onCellButtonClicked();
        _list.Host.RunUntil(() => _list.Router.Routes.Count > 0, 10);
        // A single route shows that the failed tap started nothing later, and that the second tap
        // on the same row was not blocked.
        Assert.Equal(["RouteToInGameFromTrackList greensleeves"], _list.Router.Routes);
    }

    [Fact]
    public void The_back_button_returns_to_free_mode()
    {
        _list.Show();

        Assert.True(_list.Host.TapText("‹"));

        Assert.Equal(["RouteToFreeModeFromTrackList"], _list.Router.Routes);
    }

    [Fact]
    public void The_screen_stops_following_best_scores_when_it_goes()
    {
        _list.Show();
        Assert.True(_list.Scores.HasListener);

        _list.Screen.Object.Destroy();
        // The frame lets the destruction take effect. The score manager outlives the screen, and a
        // handler left behind would call into a destroyed object.
        _list.Host.RunFrames(1);

        Assert.False(_list.Scores.HasListener);
    }

    /// <summary>The content bundle's songs in the catalogue, as after a synchronisation, before the screen starts.</summary>
    private void TakeBundle()
    {
        var bundle = Corvane.Engine.Assets.AssetBundle.LoadFromMemory("bundle", ContentApp.Bundle)!;
        // The bundle's own LoadText serves as the sheet lookup, so the list and its sheets come
        // from the same bundle.
        _list.Provider.SetAdditionalPatchData(PatchDataList.Parse(bundle.LoadText("patch-data-list")!, bundle.LoadText), null);
    }
}
