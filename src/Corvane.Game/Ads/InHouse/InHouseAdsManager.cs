namespace InHouseAds;

/// <summary>The cadence of route interstitials.</summary>
public interface InHouseAdsManager
{
    /// <summary>True when a route interstitial was started now through <paramref name="showInHouseScreenFunction"/>.</summary>
    bool ShowInHouseAdsIfAppropriate(Func<InHouseAdsPlacement, bool> showInHouseScreenFunction);

    /// <summary>Starts the interval between two route interstitials again from now.</summary>
    void ResetElapsedTimeBetweenTwoInHouseAds();
}
