/*
 * Maps an ad format to fixed event text, so RewardVideo becomes REWARD rather than its enum name;
 * undefined values throw ArgumentException.
 */
namespace BroltKits.BaseAds;

public static class PlacementTypeExtensions
{
    /// <summary>The type's name in ad events.</summary>
    public static string EventStringValue(this PlacementType type) => type switch
    {
        PlacementType.Interstitial => "INTERSTITIAL",
        PlacementType.RewardVideo => "REWARD",
        PlacementType.Banner => "BANNER",
        _ => throw new ArgumentException("Unknown PlacementType"),
    };
}
