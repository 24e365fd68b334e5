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
        using var run = new SongRun();
        var sounds = new List<string>();
        run.Audio.GetSamplerUnit().SampleStarted += sounds.Add;
        run.Start();
        run.RunUntilEnd();
        run.Host.RunSeconds(2);
        Assert.True(run.Settle(() => Ordered(sounds).Count >= 2));
        for (var i = 0; i < 50; i++)
        {
            run.Host.Step();
            Thread.Sleep(1);
        }

        Assert.Equal(["4", "1"], Ordered(sounds));
        Assert.All(run.Screen.EndGameScreen.stars, star => Assert.Equal(0f, star.StartFillImage.FillAmount));
        Assert.Equal("0", run.Screen.EndGameScreen.score.Text);
    }

    [Fact]
    public void NextSongFollowsTheCatalogueAndComesBackToItsStart()
    {
        var first = new TestSong("first", Of([(0, C)], (1f, [48])));
        var last = new TestSong("last", Of([(0, C)], (1f, [52])));
        var next = new NextButtonHandler(new Guitar.FakeRouter(), new FakeLoader(), [first, last]);

        Assert.Same(last, next.GetNextAvailableSong(first));
        Assert.Same(first, next.GetNextAvailableSong(last));
        Assert.Same(first, next.GetNextAvailableSong(new TestSong("elsewhere", "{}")));
    }

    [Fact]
    public void TheEndScreenButtonsRouteAndReport()
    {
        using var run = new SongRun(60, true, false, new TestSong("a", Of([(0, C)], (1f, [48]))), new TestSong("b", Of([(0, C)], (1f, [52]))));
        run.Start();
        run.RunUntilEnd();
        run.Screen.EndGameScreen.nextButton.Click();
        Assert.True(run.RunUntil(() => run.Manager.CurrentSong == run.Songs[1] && run.IsPlaying, 10));
        run.RunUntilEnd();
        run.Screen.EndGameScreen.trackListButton.Click();

        Assert.Equal(["next", "catalog"], run.Events.Sent.Select(e => e.Type).Where(t => t is "next" or "catalog" or "retry"));
        Assert.Contains("RouteToTrackListFromEndGame", run.Router.Routes);
    }

    /// <summary>The end screen's sounds in the order they started; the click of buttons left out.</summary>
    private static List<string> Ordered(List<string> sounds) => [.. sounds.Where(id => id != "5")];
}
