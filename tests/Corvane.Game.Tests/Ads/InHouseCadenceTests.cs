/*
 * Checks how in-house interstitials are spaced and that the player's route goes on after them, on
 * a clock the tests move by hand. The manager reads the time from _now, so adding to that field
 * passes time without waiting, and its count of shows is read back from the storage file. The
 * route tests put a ScriptedAds behind the display handler, which lets them fail a display, hold
 * it open or close it at will.
 */
using Ads;
using BroltKits.BaseAds;
using Corvane.Engine.Core;
using Corvane.Kits.Storage;
using InHouseAds;

namespace Corvane.Game.Tests.Ads;

[Collection(AppState.Collection)]
public sealed class InHouseCadenceTests : IDisposable
{
    private readonly AppState _app = new();
    /// <summary>
    /// Starts above 30 on purpose of the check: the first interval must run from the manager's
    /// creation, not from zero on the clock, or an ad would be due at once.
    /// </summary>
    private float _now = 100;

    /// <summary>
    /// Online by default, because the manager offers no ad without a connection.
    /// </summary>
    public InHouseCadenceTests() => _app.App.InternetReachability = Reachability.ViaLocalAreaNetwork;

    public void Dispose() => _app.Dispose();

    private InHouseAdsManagerPersistent Manager() => new(new InHouseAdsStorageFile(), () => _now);

    /// <summary>
    /// A missing file reads as -1, which cannot be mistaken for a stored count.
    /// </summary>
    private static int StoredCount() => LocalValueFiles.Int32(InHouseAdsStorageFile.FileName).ReadOr(-1);

    [Fact]
    public void NeverTwoRouteInterstitialsWithinThirtySecondsAndNoneInTheFirstThirty()
    {
        var manager = Manager();
        var shows = 0;
        bool Show(InHouseAdsPlacement placement)
        {
            Assert.Equal(InHouseAdsPlacement.ExternalInterstitialAd, placement);
            shows++;
            return true;
        }

        var answers = new List<bool>();
        // From 100 the clock reads 129.9, 130, 159.9, 160 and 170. Ads are due at 130 and 160, so
        // exactly 30 seconds is enough, and each show restarts the interval.
        foreach (var step in new[] { 29.9f, 0.1f, 29.9f, 0.1f, 10f })
        {
            _now += step;
            answers.Add(manager.ShowInHouseAdsIfAppropriate(Show));
        }

        Assert.Equal([false, true, false, true, false], answers);
        Assert.Equal(2, shows);
        Assert.Equal(2, StoredCount());
    }

    [Fact]
    public void OfflineNoAdIsOfferedAndTheIntervalIsNotRestarted()
    {
        var manager = Manager();
        _now += 40;
        _app.App.InternetReachability = Reachability.NotReachable;
        // The callback throws, so the test fails if an ad is offered at all. The 40 seconds have
        // outlasted the interval, which leaves the missing connection as the only reason to
        // refuse.
        Assert.False(manager.ShowInHouseAdsIfAppropriate(_ => throw new InvalidOperationException("offered offline")));

        _app.App.InternetReachability = Reachability.ViaCarrierDataNetwork;
        // The clock has not moved since the refusal, so being offline cannot have used up the
        // interval.
        Assert.True(manager.ShowInHouseAdsIfAppropriate(_ => true));
        Assert.Equal(1, StoredCount());
    }

    [Fact]
    public void TheCountGoesOnFromTheFileAndARefusedShowRecordsNothing()
    {
        LocalValueFiles.Int32(InHouseAdsStorageFile.FileName).Write(7);
        var manager = Manager();
        _now += 30;
        // A callback returning false means no ad was shown: the count stays at 7 and the next
        // offer, at the same time, is accepted.
        Assert.False(manager.ShowInHouseAdsIfAppropriate(_ => false));
        Assert.Equal(7, StoredCount());
        Assert.True(manager.ShowInHouseAdsIfAppropriate(_ => true));
        Assert.Equal(8, StoredCount());
    }

    [Fact]
    public void TheRouteGoesOnOnceWhetherTheAdIsNotDueFailsOrIsClosed()
    {
        var ads = new ScriptedAds { Initialized = true };
        var handler = new InHouseAdsDisplayHandler(ads, AdsConstants.InterstitialPlacementName);
        var manager = Manager();
        var continued = 0;

        // No time has passed since the manager was made, so no ad is due and the route continues
        // at once.
        InHouseAdsRoute.Offer(manager, handler, InHouseDisplaySource.EndGame, () => continued++);
        Assert.Equal(1, continued);
        Assert.Empty(ads.Displays);

        _now += 30;
        ads.FailDisplays = true;
        InHouseAdsRoute.Offer(manager, handler, InHouseDisplaySource.PauseMenu, () => continued++);
        Assert.Equal(2, continued);
        // A failed display still counts as a show, and the handler asks for a new load after it.
        Assert.Equal(1, StoredCount());
        Assert.Equal([AdsConstants.InterstitialPlacementName], ads.Loads);

        _now += 30;
        ads.FailDisplays = false;
        InHouseAdsRoute.Offer(manager, handler, InHouseDisplaySource.EndGame, () => continued++);
        // The ad is open now, so the route is held until it closes.
        Assert.Equal(2, continued);
        ads.Close(PlacementInteractionState.None);
        Assert.Equal(3, continued);
        // Closing again must not continue the route a second time.
        handler.Close();
        Assert.Equal(3, continued);
        Assert.Equal(["tried " + AdsConstants.InterstitialPlacementName, "tried " + AdsConstants.InterstitialPlacementName], ads.Tries);
    }

    [Fact]
    public void BeforeAdsAreReadyTheRouteGoesOnAndThePreloadWaitsForThem()
    {
        var ads = new ScriptedAds();
        var handler = new InHouseAdsDisplayHandler(ads, AdsConstants.InterstitialPlacementName);
        handler.PreloadExternalAds();
        Assert.Empty(ads.Loads);
        ads.Initialized = true;
        ads.RaiseInitialized();
        // Raised twice to check that the waiting preload runs once and is then forgotten.
        ads.RaiseInitialized();
        Assert.Equal([AdsConstants.InterstitialPlacementName], ads.Loads);

        ads.Initialized = false;
        var closed = 0;
        handler.CloseDelegate += _ => closed++;
        // With ads not ready, Show reports a close at once, so a route waiting on CloseDelegate is
        // not left hanging. An invalid placement throws instead.
        handler.Show(InHouseAdsPlacement.ExternalInterstitialAd, InHouseDisplaySource.EndGame);
        Assert.Equal(1, closed);
        Assert.Equal("InHouseAdsPlacement invalide",
            Assert.Throws<ArgumentException>(() => handler.Show(InHouseAdsPlacement.InvalidPlacement, InHouseDisplaySource.EndGame)).Message);
    }
}
