namespace Brolt.Kit.BaseKit.MarketDistributions;

/// <summary>Which store the build is for, and whether the device counts as being in China.</summary>
public interface MarketDistributionProvider
{
    StoreDistribution GetStoreDistribution();

    CountryDistribution GetCountryDistribution();
}
