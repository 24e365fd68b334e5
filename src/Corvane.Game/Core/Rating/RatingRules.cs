using GuitarApplication;
using Utils;

namespace Rating;

/// <summary>When the end screen may ask the player to rate the app.</summary>
public static class RatingRules
{
    public const int MaxRatingRequestDisplayPerVersion = 3;

    private const int MinNumberOfGames = 1;
    private const int MinNumberOfLaunches = 1;

    /// <summary>
    /// True when no prompt was shown this run, none was accepted for this version, at most three were shown for it
    /// (counted before this one), and the player has played: a game, and on Android a counted launch too.
    /// </summary>
    public static bool ShouldDisplayRatingRequest(IStatistics statistics, IDeviceInfoProvider device)
    {
        if (statistics.GetDidDisplayRatingRequestThisSession()
            || statistics.GetNumRatingRequestAcceptedForCurrentAppVersion() > 0
            || statistics.GetNumRatingRequestDisplayForCurrentAppVersion() > MaxRatingRequestDisplayPerVersion)
        {
            return false;
        }

        return device.GetTargetType() == DevicePlatform.Android
            ? statistics.GetTotalNumberOfGames() >= MinNumberOfGames && statistics.GetNumberAppLaunches() >= MinNumberOfLaunches
            : statistics.GetTotalNumberOfGames() >= MinNumberOfGames;
    }
}
