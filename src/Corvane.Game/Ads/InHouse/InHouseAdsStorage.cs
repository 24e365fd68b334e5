namespace InHouseAds;

/// <summary>The count of route interstitials shown over all launches.</summary>
public interface InHouseAdsStorage
{
    int ReadNumberOfAdsShown();

    void WriteNumberOfAdsShown(int numberOfAdsShown);
}
