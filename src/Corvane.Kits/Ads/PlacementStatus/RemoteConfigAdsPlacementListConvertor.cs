using System.Text.Json;

namespace BroltKits.BaseAds.PlacementStatus;

public static class RemoteConfigAdsPlacementListConvertor
{
    /// <summary>The configuration in a JSON text; none for an empty or malformed text or one lacking either field.</summary>
    public static AdsRemoteConfig? ConvertRemoteConfigToAdsPlacementList(string? remoteConfig)
    {
        if (string.IsNullOrEmpty(remoteConfig))
        {
            return null;
        }

        try
        {
            var config = JsonSerializer.Deserialize<AdsRemoteConfig>(remoteConfig);
            return config is { config_id: not null, active_ads_placements: not null } ? config : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
