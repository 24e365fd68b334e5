using Corvane.Engine.Core;
using Utils;

namespace InHouseAds;

/// <summary>
/// At most one route interstitial every 30 seconds, and only online. The interval also runs from start-up, so
/// none comes in the game's first half minute. The count survives launches; no decision reads it.
/// </summary>
public sealed class InHouseAdsManagerPersistent : InHouseAdsManager
{
    public const float MinimumTimeBetweenTwoInHouseAds = 30.0f;

    private readonly InHouseAdsStorage _storage;
    private readonly Func<float> _getCurrentTimeFunction;
    private int _numberOfAdsShown;
    private float _lastShowTime;

    /// <param name="getCurrentTimeFunction">Real seconds since the app started; it runs on while the game is paused.</param>
    public InHouseAdsManagerPersistent(InHouseAdsStorage storage, Func<float> getCurrentTimeFunction)
    {
        Precondition.CheckNotNull(storage);
        Precondition.CheckNotNull(getCurrentTimeFunction);
        _storage = storage;
        _getCurrentTimeFunction = getCurrentTimeFunction;
        _lastShowTime = getCurrentTimeFunction();
        _numberOfAdsShown = storage.ReadNumberOfAdsShown();
    }

    public bool ShowInHouseAdsIfAppropriate(Func<InHouseAdsPlacement, bool> showInHouseScreenFunction)
    {
        if (EngineApp.Current.InternetReachability == Reachability.NotReachable)
        {
            return false;
        }

        var now = _getCurrentTimeFunction();
        if (now - _lastShowTime < MinimumTimeBetweenTwoInHouseAds)
        {
            return false;
        }

        if (!showInHouseScreenFunction(InHouseAdsPlacement.ExternalInterstitialAd))
        {
            return false;
        }

        _numberOfAdsShown++;
        _lastShowTime = now;
        _storage.WriteNumberOfAdsShown(_numberOfAdsShown);
        return true;
    }

    public void ResetElapsedTimeBetweenTwoInHouseAds() => _lastShowTime = _getCurrentTimeFunction();
}
