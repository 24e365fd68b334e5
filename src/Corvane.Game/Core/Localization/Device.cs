using Corvane.Engine.Core;

namespace Utils;

/// <summary>The device facts of the build, which counts as an Android device.</summary>
public sealed class Device : IDeviceInfoProvider
{
    private static Device? _defaultProvider;

    /// <summary>The region of the device's locale, upper case; empty when the locale names none.</summary>
    public static string CountryCode => DeviceLocale.Current().Country.ToUpperInvariant();

    public static bool IsIpad => DeviceModel.Contains("iPad", StringComparison.Ordinal);

    private static string DeviceModel => EngineApp.Current.Device.Model;

    /// <summary>The shared provider; it keeps no state, so it never needs resetting.</summary>
    public static IDeviceInfoProvider Default() => _defaultProvider ??= new Device();

    public string GetCountryCode() => CountryCode;

    public string GetDeviceModel() => DeviceModel;

    public DevicePlatform GetPlatformType() => DevicePlatform.Android;

    public DevicePlatform GetTargetType() => DevicePlatform.Android;

    public string GetDevicePlatformName() => "android";

    public bool GetIsIpad() => IsIpad;
}
