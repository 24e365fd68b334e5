namespace BroltKits.BaseAds.PlacementStatus;

/// <summary>Which app placements are switched on.</summary>
public interface AdsPlacementStatusManager
{
    bool IsPlacementNameEnabled(string placement);

    void SetEnabledPlacementNames(List<string> enabledPlacementNames);
}
