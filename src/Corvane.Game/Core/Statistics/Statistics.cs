using Corvane.Engine.Core;
using Rating;

namespace GuitarApplication;

/// <summary>
/// The usage counters, made on first use for the app in force and kept in two local files.
/// A launch of a new app version starts the rating counters again; whether the rating prompt
/// was shown is known for the current run only.
/// </summary>
public sealed class Statistics : IStatistics
{
    private static readonly AppSlot<Statistics> _instance = new(() => new Statistics());

    private readonly BaseStatisticPersistence _baseStats;
    private readonly RatingStatisticPersistence _ratingStats;
    private bool _didDisplayRatingRequestThisSession;

    private Statistics()
    {
        _baseStats = BaseStatisticPersistence.loadFromFile();
        _ratingStats = RatingStatisticPersistence.loadFromFile();
    }

    public static Statistics Instance => _instance.Value;

    public void IncrementNumAppLaunches()
    {
        _baseStats.AppLaunches++;
        var version = EngineApp.Current.Version;
        if (_baseStats.LastLaunchAppVersion is not null && !string.Equals(_baseStats.LastLaunchAppVersion, version, StringComparison.Ordinal))
        {
            _ratingStats.NumRatingRequestForThisVersion = 0;
            _ratingStats.NumRatingAcceptedForThisVersion = 0;
            _ratingStats.saveToFile();
        }
        _baseStats.LastLaunchAppVersion = version;
        _baseStats.saveToFile();
    }

    public int GetNumberAppLaunches() => _baseStats.AppLaunches;

    public void IncrementTotalNumberOfGames()
    {
        _baseStats.TotalNumberOfGames++;
        _baseStats.saveToFile();
    }

    public int GetTotalNumberOfGames() => _baseStats.TotalNumberOfGames;

    public void IncrementNumRatingRequestDisplay()
    {
        _ratingStats.NumRatingRequestForThisVersion++;
        _ratingStats.saveToFile();
    }

    public int GetNumRatingRequestDisplayForCurrentAppVersion() => _ratingStats.NumRatingRequestForThisVersion;

    public bool GetDidDisplayRatingRequestThisSession() => _didDisplayRatingRequestThisSession;

    public void SetDidDisplayRatingRequestThisSession(bool didDisplay) => _didDisplayRatingRequestThisSession = didDisplay;

    public void IncrementNumRatingRequestAccepted()
    {
        _ratingStats.NumRatingAcceptedForThisVersion++;
        _ratingStats.saveToFile();
    }

    public int GetNumRatingRequestAcceptedForCurrentAppVersion() => _ratingStats.NumRatingAcceptedForThisVersion;
}
