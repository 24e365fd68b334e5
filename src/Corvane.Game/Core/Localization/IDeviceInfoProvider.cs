namespace Utils;

/// <summary>Facts about the device that the rating rules read.</summary>
public interface IDeviceInfoProvider
{
    string GetCountryCode();

    string GetDeviceModel();

    DevicePlatform GetPlatformType();

    DevicePlatform GetTargetType();

    string GetDevicePlatformName();

    bool GetIsIpad();
}
