using Brolt.Kit.BaseKit.MarketDistributions;

namespace Corvane.Kits.Tests.Events;

/// <summary>The market distribution of a build for the Google store, used as the app sets up its "configs" column.</summary>
internal sealed class GoogleBuild : MarketDistributionProvider
{
    public const string Configs = "[{\"key\":\"store_distribution\",\"value\":\"google\"},{\"key\":\"mobile_services\",\"value\":\"google\"}]";

    public StoreDistribution Store { get; set; } = StoreDistribution.Google;

    public StoreDistribution GetStoreDistribution() => Store;

    public CountryDistribution GetCountryDistribution() => CountryDistribution.WorldWide;
}
