namespace BroltKits.BaseAds;

/// <summary>The placements of one app, indexed by app name and by ad unit id; fixed once built.</summary>
public sealed class AdsPlacementContainer
{
    private readonly List<AdsPlacement> _placements;
    private readonly Dictionary<string, AdsPlacement> _placementsForName = [];
    private readonly Dictionary<string, AdsPlacement> _placementsForId = [];
    private readonly List<PlacementType> _availablePlacementTypes = [];

    /// <summary>Two placements sharing an app name or an ad unit id fail the construction.</summary>
    public AdsPlacementContainer(List<AdsPlacement> placements)
    {
        _placements = placements;
        foreach (var placement in placements)
        {
            _placementsForName.Add(placement.AppPlacementName, placement);
            _placementsForId.Add(placement.ProviderPlacementId, placement);
            if (!_availablePlacementTypes.Contains(placement.PlacementType))
            {
                _availablePlacementTypes.Add(placement.PlacementType);
            }
        }
    }

    /// <summary>The types present, in order of first appearance.</summary>
    public IReadOnlyList<PlacementType> AvailablePlacementTypes => _availablePlacementTypes;

    public bool IsPlacementTypeEnabled(PlacementType type) => _availablePlacementTypes.Contains(type);

    public List<AdsPlacement> GetPlacementList() => _placements;

    public List<string> GetPlacementsListIdsForType(PlacementType type) =>
        _placements.Where(p => p.PlacementType == type).Select(p => p.ProviderPlacementId).ToList();

    public AdsPlacement? GetPlacementForName(string name) => _placementsForName.GetValueOrDefault(name);

    public AdsPlacement? GetPlacementForId(string id) => _placementsForId.GetValueOrDefault(id);
}
