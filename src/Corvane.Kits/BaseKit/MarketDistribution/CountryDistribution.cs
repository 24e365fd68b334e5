namespace Brolt.Kit.BaseKit.MarketDistributions;

/// <summary>Whether the device counts as being in China, which has services of its own.</summary>
public enum CountryDistribution
{
    WorldWide = 0,
    China = 1,
}
