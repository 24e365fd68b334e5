/*
 * Turns the store reported by the market distribution provider into two key/value entries for an
 * event's app configs, asking the provider again on each call.
 */
using Brolt.Kit.BaseKit.MarketDistributions;
using Brolt.Kit.BaseKit.Utils;

namespace Brolt.Kit.EventKit;

/// <summary>The "configs" entries naming the store the build is for and the mobile services it relies on.</summary>
public sealed class StoreDistributionEventColumnAdditionalDataProvider : EventColumnAdditionalDataProvider
{
    private readonly MarketDistributionProvider _marketDistributionProvider;

    public StoreDistributionEventColumnAdditionalDataProvider(MarketDistributionProvider marketDistributionProvider)
    {
        Precondition.CheckNotNull(marketDistributionProvider);
        _marketDistributionProvider = marketDistributionProvider;
    }

    public List<Dictionary<string, string>> GetAppConfigs()
    {
        var store = _marketDistributionProvider.GetStoreDistribution();
        // Only Google and Apple have a name; another value throws, so a new store needs its own
        // arm here before this method can return entries for it.
        var name = store switch
        {
            StoreDistribution.Google => "google",
            StoreDistribution.Apple => "apple",
            _ => throw new ArgumentOutOfRangeException(nameof(store), store, "Unknown store distribution"),
        };
        // Both entries carry the one name: Google gives store_distribution=google and
        // mobile_services=google.
        return
        [
            new() { ["key"] = "store_distribution", ["value"] = name },
            new() { ["key"] = "mobile_services", ["value"] = name },
        ];
    }
}
