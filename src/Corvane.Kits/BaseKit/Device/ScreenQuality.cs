namespace Brolt.Kit.BaseKit.Devices;

/// <summary>How sharp the screen is, from its dots per inch.</summary>
public enum ScreenQuality
{
    Poor = 0,
    Average = 1,
    Good = 2,
}
