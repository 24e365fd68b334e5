namespace Events;

/// <summary>The value of an ad event as the app once wrote it; ad events now carry the ads kit's own record.</summary>
public sealed class AdEvent
{
    public string advertiser;
    public string metaplacement;
    public string placement;
    public string type;

    public AdEvent(string advertiser, string metaPlacementName, string placementId, string type)
    {
        this.advertiser = advertiser;
        metaplacement = metaPlacementName;
        placement = placementId;
        this.type = type;
    }

    public string ToJSONString() => EventJson.Write(this);
}
