/*
 * Pins down how catches become points, combo tiers, stars and a stored best score. Songs built
 * from evenly spaced picks go through a ScoreManager, and its events are collected in lists for
 * comparison. The best score lives on disk in the folder AppState provides, so a second
 * ScoreManager in the same test stands for a relaunch, and Dispose ends that state after the test.
 */
using InGame;
using static Corvane.Game.Tests.InGame.SheetText;

namespace Corvane.Game.Tests.InGame;

[Collection(AppState.Collection)]
public sealed class ScoreManagerTests : IDisposable
{
    private static readonly int[] PickOnString1 = [48];

    private readonly AppState _app = new();

    /// <summary>
    /// Five catches fill a tier worth 10 points more per catch, up to 50: 12 actions give 5×10 +
    /// 5×20 + 2×30 = 210, and 28 give 500 for the first twenty plus 8×50 = 900.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 30f)]
    [InlineData(12, 210f)]
    [InlineData(20, 500f)]
    [InlineData(28, 900f)]
    public void TheMaximumScoreCatchesEveryActionWithTheComboClimbing(int actions, float expected)
    {
        Assert.Equal(expected, new ScoreManager().GetMaxPossibleScore(actions));
    }

    /// <summary>
    /// Twenty picks have a maximum of 500, and a star costs 30% of it: 75 is 15%, so half a star.
    /// The 460 case is 92% and shows the cap at three.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(75, 0.5f)]
    [InlineData(150, 1f)]
    [InlineData(225, 1.5f)]
    [InlineData(300, 2f)]
    [InlineData(460, 3f)]
    [InlineData(500, 3f)]
    public void StarsFollowTheShareOfTheMaximum(int score, float stars)
    {
        var song = SongWithPicks(20);

        Assert.Equal(stars, new ScoreManager().GetNumberOfStarsForScoreOnTrack(score, song), 4);
    }

    [Fact]
    public void ASongWithoutActionsOrThatCannotBePlayedHasNoStars()
    {
        var scores = new ScoreManager();

        // With no actions the maximum is 0, so the share has no divisor and must still come out as
        // 0 stars.
        Assert.Equal(0f, scores.GetNumberOfStarsForScoreOnTrack(0, new TestSong("empty", Of([(0, C)]))));
        Assert.Equal(0f, scores.GetNumberOfStarsForScoreOnTrack(100, new TestSong("broken", "{")));
    }

    [Fact]
    public void TheMultiplierClimbsEveryFiveCatchesAndAMissOrWrongTouchDropsIt()
    {
        var scores = new ScoreManager();
        var increments = new List<int>();
        var tiers = new List<(float Multiplier, int Chain)>();
        scores.OnScoreIncrementationDelegate += (_, _, increment) => increments.Add(increment);
        scores.OnNewComboDelegate += (_, combo, chain) => tiers.Add((combo.scoreMultiplicateur, chain));
        var action = SongWithPicks(1).GetParsedJson().UserActions[0];
        for (var i = 0; i < 21; i++)
        {
            scores.OnActionCatched(action);
        }

        // The fifth catch still earns 10; the higher multiplier counts from the sixth.
        Assert.Equal([10, 10, 10, 10, 10, 20, 20, 20, 20, 20, 30, 30, 30, 30, 30, 40, 40, 40, 40, 40, 50], increments);
        Assert.Equal([(2f, 5), (3f, 10), (4f, 15), (5f, 20)], tiers);
        scores.OnTouchStringResponse(UserActionValidationTouchStringResponse.stringIsValide, 2);
        Assert.Equal(21, scores.consecutiveCatch);
        scores.OnTouchStringResponse(UserActionValidationTouchStringResponse.notOnTiming, 2);
        // A mistimed touch announces multiplier 1 with chain 0. The miss after it finds the combo
        // already down, so no sixth tier event comes, and neither takes points away.
        Assert.Equal((1f, 0), tiers[^1]);
        scores.OnActionMissed(action);
        Assert.Equal(5, tiers.Count);
        Assert.Equal(550, scores.currentScore);
    }

    [Fact]
    public void ABestScoreIsKeptOnlyWhenBeatenAndSurvivesARelaunch()
    {
        var song = SongWithPicks(20);
        var scores = new ScoreManager();
        var bests = new List<int>();
        scores.OnMaxScoreChanged += (_, best) => bests.Add(best);
        scores.SaveScoreForTrackID(song);
        scores.IncrementScore(300);
        scores.SaveScoreForTrackID(song);
        scores.SaveScoreForTrackID(song);
        scores.IncrementScore(1);
        scores.SaveScoreForTrackID(song);

        // Four saves raise three events: the first save stores even a 0, and repeating 300 does
        // not beat the stored 300.
        Assert.Equal([0, 300, 301], bests);
        Assert.Equal(301, new ScoreManager().GetScoreForTrack(song));
        File.WriteAllText(_app.PathOf(ScorePersistance.FileName), "not a stream");
        Assert.Equal(0, new ScoreManager().GetScoreForTrack(song));
    }

    public void Dispose() => _app.Dispose();

    private static TestSong SongWithPicks(int count) =>
        new("picks", Of([(0, C)], [.. Enumerable.Range(0, count).Select(i => (1f + i, PickOnString1))]));
}
