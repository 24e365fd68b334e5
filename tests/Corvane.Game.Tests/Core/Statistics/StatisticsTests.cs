/*
 * Checks that play statistics and rating prompt counters survive a relaunch, and that a change of
 * app version clears only the rating counters. Each test drives the shared
 * GuitarApplication.Statistics.Instance, then reads the result back through its getters, the two
 * loadFromFile methods or the raw stored files. AppState supplies the app version and the file
 * paths. Its Relaunch begins a new run, after which Instance has to be fetched again. The
 * collection keeps these tests from running in parallel with others that use the same state.
 */
using Corvane.Kits.Storage;
using GuitarApplication;
using Rating;

namespace Corvane.Game.Tests.Core.Statistics;

[Collection(AppState.Collection)]
public sealed class StatisticsTests : IDisposable
{
    private readonly AppState _app = new(version: "1.0.0");

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_first_launch_counts_one_and_stores_the_version_without_touching_rating_counters()
    {
        GuitarApplication.Statistics.Instance.IncrementNumAppLaunches();

        var stored = BaseStatisticPersistence.loadFromFile();
        Assert.Equal((1, 0, "1.0.0"), (stored.AppLaunches, stored.TotalNumberOfGames, stored.LastLaunchAppVersion));
        // Launch and rating data live in separate files, and counting a first launch must not
        // create the second one.
        Assert.False(File.Exists(_app.PathOf(RatingStatisticPersistence.PersistentFileName)));
    }

    /// <summary>
    /// Only the first row repeats the launched version, so it keeps 2 displays and 1 acceptance. A
    /// higher, a lower and a suffixed version all give 0 and 0, so a reset is not tied to upgrades.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", 2, 1)]
    [InlineData("1.1.0", 0, 0)]
    [InlineData("0.9.0", 0, 0)]
    [InlineData("1.0.0-RC", 0, 0)]
    public void A_launch_of_another_version_starts_the_rating_counters_again(string nextVersion, int shown, int accepted)
    {
        var first = GuitarApplication.Statistics.Instance;
        first.IncrementNumAppLaunches();
        first.IncrementNumRatingRequestDisplay();
        first.IncrementNumRatingRequestDisplay();
        first.IncrementNumRatingRequestAccepted();
        first.IncrementTotalNumberOfGames();

        _app.Relaunch(nextVersion);
        var next = GuitarApplication.Statistics.Instance;
        next.IncrementNumAppLaunches();

        Assert.NotSame(first, next);
        // These totals belong to no version: one launch on each side of the relaunch makes 2, and
        // the single game stays 1 in every row.
        Assert.Equal((2, 1), (next.GetNumberAppLaunches(), next.GetTotalNumberOfGames()));
        Assert.Equal((shown, accepted), (next.GetNumRatingRequestDisplayForCurrentAppVersion(), next.GetNumRatingRequestAcceptedForCurrentAppVersion()));
        Assert.Equal(nextVersion, BaseStatisticPersistence.loadFromFile().LastLaunchAppVersion);
        // The stored record is checked as well, because a reset held only in memory would bring
        // the old counts back on the next run.
        var rating = RatingStatisticPersistence.loadFromFile();
        Assert.Equal((shown, accepted), (rating.NumRatingRequestForThisVersion, rating.NumRatingAcceptedForThisVersion));
    }

    [Fact]
    public void The_prompt_shown_flag_lives_for_one_run_only()
    {
        GuitarApplication.Statistics.Instance.SetDidDisplayRatingRequestThisSession(true);
        GuitarApplication.Statistics.Instance.IncrementNumRatingRequestDisplay();
        Assert.True(GuitarApplication.Statistics.Instance.GetDidDisplayRatingRequestThisSession());

        // Relaunching with the same version leaves the display count alone, so only the session
        // flag can be lost.
        _app.Relaunch("1.0.0");

        Assert.False(GuitarApplication.Statistics.Instance.GetDidDisplayRatingRequestThisSession());
        Assert.Equal(1, GuitarApplication.Statistics.Instance.GetNumRatingRequestDisplayForCurrentAppVersion());
    }

    [Fact]
    public void Records_are_stored_under_their_class_and_member_names()
    {
        var stats = GuitarApplication.Statistics.Instance;
        stats.IncrementTotalNumberOfGames();
        stats.IncrementNumRatingRequestAccepted();

        var baseRecord = NrbfRead.Class(Decode(BaseStatisticPersistence.PersistentFileName), "GuitarApplication.BaseStatisticPersistence");
        Assert.Equal(["AppLaunches", "TotalNumberOfGames", "LastLaunchAppVersion"], baseRecord.MemberNames);
        // No launch was counted in this test, so the version is still null although the record is
        // written with all its members.
        Assert.Null(baseRecord.GetString("LastLaunchAppVersion"));
        var ratingRecord = NrbfRead.Class(Decode(RatingStatisticPersistence.PersistentFileName), "Rating.RatingStatisticPersistence");
        Assert.Equal(["NumRatingRequestForThisVersion", "NumRatingAcceptedForThisVersion"], ratingRecord.MemberNames);
        Assert.Equal(1, ratingRecord.GetInt32("NumRatingAcceptedForThisVersion"));
    }

    [Fact]
    public void A_lost_or_foreign_launch_record_restarts_at_zero_and_keeps_the_rating_counters()
    {
        GuitarApplication.Statistics.Instance.IncrementNumAppLaunches();
        GuitarApplication.Statistics.Instance.IncrementNumRatingRequestDisplay();
        // Another root class in the launch file, as a foreign or older app would leave it.
        File.Copy(_app.PathOf(RatingStatisticPersistence.PersistentFileName), _app.PathOf(BaseStatisticPersistence.PersistentFileName), overwrite: true);

        _app.Relaunch("2.0.0");
        var stats = GuitarApplication.Statistics.Instance;
        stats.IncrementNumAppLaunches();

        Assert.Equal(1, stats.GetNumberAppLaunches());
        // The version did change, but the replaced launch file offers no earlier version to
        // compare with, so the one display is kept.
        Assert.Equal(1, stats.GetNumRatingRequestDisplayForCurrentAppVersion());
    }

    private System.Formats.Nrbf.SerializationRecord Decode(string fileName)
    {
        using var stream = File.OpenRead(_app.PathOf(fileName));
        return System.Formats.Nrbf.NrbfDecoder.Decode(stream);
    }
}
