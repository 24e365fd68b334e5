namespace Brolt.Kit.BaseKit.MarketDistributions;

/// <summary>The store a build is made for.</summary>
public enum StoreDistribution
{
    Google = 0,
    Apple = 1,
}
