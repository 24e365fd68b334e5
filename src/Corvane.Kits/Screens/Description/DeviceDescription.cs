namespace Brolt.Kit.DynamicView;

/// <summary>One screen's description for one device family: a portrait and a landscape layout.</summary>
public sealed class DeviceDescription
{
    public OrientationDescription? Portrait { get; set; }

    public OrientationDescription? Landscape { get; set; }
}
