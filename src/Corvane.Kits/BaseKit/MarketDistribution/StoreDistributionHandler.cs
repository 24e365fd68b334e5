namespace Brolt.Kit.BaseKit.MarketDistributions;

/// <summary>The store this build is made for: a constant of the build.</summary>
public static class StoreDistributionHandler
{
    public const StoreDistribution current = StoreDistribution.Google;
}
