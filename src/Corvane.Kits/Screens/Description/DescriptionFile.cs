namespace Brolt.Kit.DynamicView;

/// <summary>One screen described for every device family; a package holds only the family of its device.</summary>
public sealed class DescriptionFile
{
    public DeviceDescription? ipad_pro_large { get; set; }

    public DeviceDescription? ipad_pro { get; set; }

    public DeviceDescription? ipad_standard { get; set; }

    public DeviceDescription? iphone_x_large { get; set; }

    public DeviceDescription? iphone_x { get; set; }

    public DeviceDescription? iphone_large { get; set; }

    public DeviceDescription? iphone_standard { get; set; }

    public DeviceDescription? iphone_mini { get; set; }

    public DeviceDescription? android_4_3 { get; set; }

    public DeviceDescription? android_16_9 { get; set; }

    public DeviceDescription? android_18_9 { get; set; }
}
