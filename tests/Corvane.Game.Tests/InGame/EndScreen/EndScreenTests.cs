/*
 * Checks what happens once a song is over: the stars, score and sounds of the result, the choice
 * and download of the next song, and the buttons that lead away. Most tests play a whole song in a
 * simulated run, with auto-play when a good score is needed, and then look at the end screen. The
 * choice of the next song is tested on its handler alone, with fake router, loader and downloader.
 */
using AdditionalContent;
using Corvane.Engine.Core;
using Song;
using InGame;
using static Corvane.Game.Tests.InGame.SheetText;

namespace Corvane.Game.Tests.InGame;

[Collection(AppState.Collection)]
public class EndScreenTests
{
    [Fact]
    public void ThreeStarsFillOneAfterTheOtherWithTheirSoundsAndABestScoreBursts()
    {
        using var run = new SongRun(60, autoPlay: true);
        var sounds = new List<string>();
        run.Audio.GetSamplerUnit().SampleStarted += sounds.Add;
        run.Start();
        run.RunUntilEnd();
        run.Host.RunSeconds(3);

        // The sampler tells of its sounds from its own thread.
        Assert.True(run.Settle(() => Ordered(sounds).Count >= 5));

        // The score's count-up sound, the applause, then one sound per star as it fills.
        Assert.Equal(["4", "1", "2", "2", "3"], Ordered(sounds));
        Assert.All(run.Screen.EndGameScreen.stars, star => Assert.Equal(1f, star.StartFillImage.FillAmount));
        Assert.Equal("900", run.Screen.EndGameScreen.score.Text);
        Assert.Equal("900", run.Screen.EndGameScreen.maxScore.Text);
    }

    [Fact]
    public void NoStarsShowTheScoreAtOnceAndOnlyTheApplause()
    {
        // Without auto-play or touches nothing is caught, so the score is 0 and no star fills.
        using var run = new SongRun();
        var sounds = new List<string>();
        run.Audio.GetSamplerUnit().SampleStarted += sounds.Add;
        run.Start();
        run.RunUntilEnd();
        run.Host.RunSeconds(2);
        Assert.True(run.Settle(() => Ordered(sounds).Count >= 2));
        // Both expected sounds have arrived by now. The extra frames and short sleeps give the
        // sampler's thread time to report a wrong third one before the list is compared.
        for (var i = 0; i < 50; i++)
        {
            run.Host.Step();
            Thread.Sleep(1);
        }

        Assert.Equal(["4", "1"], Ordered(sounds));
        Assert.All(run.Screen.EndGameScreen.stars, star => Assert.Equal(0f, star.StartFillImage.FillAmount));
        Assert.Equal("0", run.Screen.EndGameScreen.score.Text);
    }

    /// <summary>
    /// The search starts after the current song and wraps round. Offline it skips extra songs that
    /// are not downloaded: from first it passes extra1 and extra2 and reaches last, unless extra2
    /// is on the device. A song outside the catalogue leads to the first one.
    /// </summary>
    [Theory]
    [InlineData(true, "", "first", "extra1")]
    [InlineData(true, "", "last", "first")]
    [InlineData(true, "", "elsewhere", "first")]
    [InlineData(false, "", "first", "last")]
    [InlineData(false, "extra2", "first", "extra2")]
    [InlineData(false, "", "extra1", "last")]
    [InlineData(false, "", "last", "first")]
    public void NextSongIsTheFollowingOneThatCanPlayNowOrTheFirst(bool online, string downloaded, string current, string expected)
    {
        using var app = new AppState();
        app.App.InternetReachability = online ? Reachability.ViaLocalAreaNetwork : Reachability.NotReachable;
        var downloader = new FakeAccompanimentDownloader();
        downloader.Downloaded.Add(downloaded);
        List<ISong> catalogue = [Built("first"), External("extra1"), External("extra2"), Built("last")];
        // Choosing a song must not ask for the alerts, so the delegate throws if it is called.
        var next = new NextButtonHandler(new Guitar.FakeRouter(), new FakeLoader(), catalogue, downloader, () => throw new InvalidOperationException());

        // The current song is a new object, so it has to be found by its id. Offline, extra1 leads
        // to last, where an unmatched song would give first.
        Assert.Equal(expected, next.GetNextAvailableSong(Built(current)).GetId());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AnExtraSongNextIsDownloadedFirstAndAFailedDownloadStaysOnTheEndScreen(bool succeeds, bool started)
    {
        // The catalogue given to the handler has the run's song followed by the extra one, so next
        // must pick the extra and request its download whether or not that succeeds.
        using var run = new SongRun(60, true, false, new TestSong("a", Of([(0, C)], (1f, [48]))));
        run.Downloader.Succeeds = succeeds;
        EngineApp.Current.InternetReachability = Reachability.ViaLocalAreaNetwork;
        var extra = External("extra");
        var next = new NextButtonHandler(run.Router, new FakeLoader(), [run.Songs[0], extra], run.Downloader, () => run.Host.World.Alerts);

        next.HandleNext(run.Songs[0]);

        Assert.Equal(["extra"], run.Downloader.Requested);
        Assert.Equal(started, run.Router.Routes.Contains(nameof(run.Router.RouteToInGameFromEndScreen)));
        // The message appears only after a failed download, when no route is taken.
        Assert.Equal(!started, run.Host.FindLabel("Please check your internet connection") is not null);
    }

    [Fact]
    public void TheRunningScoreIsHiddenUnderTheResultAndBackForTheNextRun()
    {
        using var run = new SongRun(60, autoPlay: true);
        var hudScore = run.Screen.InGameScreen.Find("Score")!;
        run.Start();
        run.RunUntilEnd();

        Assert.False(hudScore.ActiveInHierarchy);

        // Restarting must undo the hiding, or the second run would play without a visible score.
        run.Screen.EndGameScreen.restartButton.Click();
        run.RunUntilPlaying();
        Assert.True(hudScore.ActiveInHierarchy);
    }

    [Fact]
    public void TheEndScreenButtonsRouteAndReport()
    {
        using var run = new SongRun(60, true, false, new TestSong("a", Of([(0, C)], (1f, [48]))), new TestSong("b", Of([(0, C)], (1f, [52]))));
        run.Start();
        run.RunUntilEnd();
        run.Screen.EndGameScreen.nextButton.Click();
        // The second song has to be playing before its end is awaited, because the first run's end
        // screen is still up when the button is clicked.
        Assert.True(run.RunUntil(() => run.Manager.CurrentSong == run.Songs[1] && run.IsPlaying, 10));
        run.RunUntilEnd();
        run.Screen.EndGameScreen.trackListButton.Click();

        // Retry is kept in the filter so that a wrongly reported retry would make the comparison
        // fail.
        Assert.Equal(["next", "catalog"], run.Events.Sent.Select(e => e.Type).Where(t => t is "next" or "catalog" or "retry"));
        Assert.Contains("RouteToTrackListFromEndGame", run.Router.Routes);
    }

    private static ISong Built(string id) => new TestSong(id, "{}");

    /// <summary>
    /// An external song carries its own music file name, made from the id here.
    /// </summary>
    private static ExternalSong External(string id) => new(id, "{}", id + ".mp3", id, "Corvane", SongType.Free);

    /// <summary>The end screen's sounds in the order they started; the click of buttons left out.</summary>
    private static List<string> Ordered(List<string> sounds) => [.. sounds.Where(id => id != "5")];
}
