namespace Brolt.Kit.BaseKit.Devices;

/// <summary>The platform the build is made for.</summary>
public enum DeviceTarget
{
    Android = 0,
    Ios = 1,
    NotSupported = 2,
}
