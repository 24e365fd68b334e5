namespace Brolt.Kit.BaseKit.Devices;

/// <summary>Facts about the device and the build the app runs on.</summary>
public interface DeviceManager
{
    /// <summary>The device model.</summary>
    string GetDeviceType();

    /// <summary>The upper-case country code of the device's locale; empty when it names none.</summary>
    string GetDeviceCountryCode();

    /// <summary>The country's English name; that of the United States for a code that names no region.</summary>
    string GetDeviceCountryName();

    bool IsEditor();

    ScreenRatio GetScreenRatio();

    bool IsDevelopmentBuild();

    RuntimeType GetRuntimeType();

    DeviceTarget GetDeviceTarget();

    /// <summary>The operating system's version, as text.</summary>
    string GetDeviceVersion();

    ScreenQuality ReadScreenQuality();
}
