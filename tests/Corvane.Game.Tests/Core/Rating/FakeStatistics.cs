/*
 * Holds the usage counters in settable properties, so a test can preset a count, run the rating
 * code through IStatistics and read the result back. The getters for the current app version
 * return the plain running totals, since no version is tracked here and nothing resets them.
 */
using GuitarApplication;

namespace Corvane.Game.Tests.Core.Rating;

/// <summary>Usage counters in memory.</summary>
public sealed class FakeStatistics : IStatistics
{
    public int Launches { get; set; }

    public int Games { get; set; }

    public int Displays { get; set; }

    public int Accepted { get; set; }

    public bool ShownThisRun { get; set; }

    public void IncrementNumAppLaunches() => Launches++;

    public int GetNumberAppLaunches() => Launches;

    public void IncrementTotalNumberOfGames() => Games++;

    public int GetTotalNumberOfGames() => Games;

    public void IncrementNumRatingRequestDisplay() => Displays++;

    public int GetNumRatingRequestDisplayForCurrentAppVersion() => Displays;

    public bool GetDidDisplayRatingRequestThisSession() => ShownThisRun;

    public void SetDidDisplayRatingRequestThisSession(bool didDisplay) => ShownThisRun = didDisplay;

    public void IncrementNumRatingRequestAccepted() => Accepted++;

    public int GetNumRatingRequestAcceptedForCurrentAppVersion() => Accepted;
}
