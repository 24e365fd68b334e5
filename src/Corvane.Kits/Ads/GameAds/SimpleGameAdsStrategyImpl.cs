/*
 * Decides from two values, the time of the last full-screen ad and the games played since; either
 * can make an interstitial due, and a display of either kind resets both.
 */
using Corvane.Engine.Core;

namespace BroltKits.GameAds;

/// <summary>An interstitial is due once enough real time has passed or enough games were played since the last full-screen ad.</summary>
public sealed class SimpleGameAdsStrategyImpl : IGameAdsStrategy
{
    public const float DefaultTimerBetweenInterstitial = 30.0f;
    public const int DefaultNbGameBetweenInterstitial = 1;

    private readonly float _timeBetweenInterstitial;
    private readonly int _nbGamesBetweenInterstitial;
    private int _nbGamePlayed;
    private float _lastDisplay;

    public SimpleGameAdsStrategyImpl(float timeBetweenInterstitial = DefaultTimerBetweenInterstitial, int nbGamesBetweenInterstitial = DefaultNbGameBetweenInterstitial)
    {
        _timeBetweenInterstitial = timeBetweenInterstitial;
        _nbGamesBetweenInterstitial = nbGamesBetweenInterstitial;
    }

    private static float Now => (float)EngineApp.Current.RealtimeSinceStartup;

    /// <summary>
    /// With the defaults and an ad at 100 s, 125 s with no game played gives no, one finished game
    /// gives yes, and without games the answer turns yes only after 130 s. A game limit of 0 makes
    /// it always due.
    /// </summary>
    public bool ShouldDisplayInterstitial() => Now - _lastDisplay > _timeBetweenInterstitial || _nbGamePlayed >= _nbGamesBetweenInterstitial;

    public void InterstitialDisplayed() => Reset();

    public void RewardVideoDisplayed() => Reset();

    public void OnGamePlayed() => _nbGamePlayed++;

    public bool ShouldDisplayBanner() => true;

    private void Reset()
    {
        _lastDisplay = Now;
        _nbGamePlayed = 0;
    }
}
