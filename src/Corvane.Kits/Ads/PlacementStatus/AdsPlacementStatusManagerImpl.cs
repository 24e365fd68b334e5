namespace BroltKits.BaseAds.PlacementStatus;

public sealed class AdsPlacementStatusManagerImpl : AdsPlacementStatusManager
{
    private List<string> _enabledPlacementNames = [];

    /// <summary>Exact, case-sensitive match.</summary>
    public bool IsPlacementNameEnabled(string placement) => _enabledPlacementNames.Contains(placement, StringComparer.Ordinal);

    /// <summary>Keeps a copy, so the caller's later changes do not switch placements.</summary>
    public void SetEnabledPlacementNames(List<string> enabledPlacementNames) =>
        _enabledPlacementNames = enabledPlacementNames is null
            ? throw new ArgumentException("Enabled placement list can't be null")
            : [.. enabledPlacementNames];
}
