namespace BroltKits.BaseAds.PlacementStatus;

/// <summary>A remote configuration of the placements to switch on.</summary>
public sealed class AdsRemoteConfig
{
    public string? config_id { get; set; }

    public List<string>? active_ads_placements { get; set; }
}
