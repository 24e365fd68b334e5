using Corvane.Engine.Core;

namespace Brolt.Kit.BaseKit.Devices;

/// <summary>
/// The device manager of the desktop build, which counts as the Android device build. The editor
/// runtime and development builds are settings.
/// </summary>
public sealed class DeviceManagerImpl : DeviceManager
{
    /// <summary>Setting naming the runtime type ("Android", "Ios", "Editor", "NotSupported"); Android when unset.</summary>
    public const string RuntimeTypeSetting = "runtimeType";

    /// <summary>Setting that marks a development build, which talks to development services.</summary>
    public const string DevelopmentBuildSetting = "developmentBuild";

    /// <summary>The Android SDK level the desktop build reports: the desktop counts as an Android device of this level.</summary>
    public const int DesktopSdkLevel = 34;

    private readonly string _deviceType;
    private readonly string _deviceCountry;
    private readonly Screen _screen;

    /// <param name="deviceType">The device model.</param>
    /// <param name="deviceCountry">The upper-case country code, possibly empty.</param>
    /// <param name="screen">The screen whose current size and density are read at each call.</param>
    public DeviceManagerImpl(string deviceType, string deviceCountry, Screen screen)
    {
        _deviceType = deviceType;
        _deviceCountry = deviceCountry;
        _screen = screen;
    }

    public string GetDeviceType() => _deviceType;

    public string GetDeviceCountryCode() => _deviceCountry;

    public string GetDeviceCountryName() => RegionNames.EnglishName(_deviceCountry) ?? RegionNames.EnglishName("US")!;

    public bool IsEditor() => GetRuntimeType() == RuntimeType.Editor;

    public ScreenRatio GetScreenRatio() => RatioOf(_screen.Width, _screen.Height);

    public bool IsDevelopmentBuild() => EngineApp.Current.Settings.GetBool(DevelopmentBuildSetting);

    public RuntimeType GetRuntimeType()
    {
        var text = EngineApp.Current.Settings.GetString(RuntimeTypeSetting);
        if (text.Length == 0)
        {
            return RuntimeType.Android;
        }

        // Names only: a number would pass the parse but says nothing a reader of the settings can check.
        if (char.IsLetter(text[0]) && Enum.TryParse<RuntimeType>(text, ignoreCase: true, out var type) && Enum.IsDefined(type))
        {
            return type;
        }

        throw new FormatException($"The setting {RuntimeTypeSetting} must be Android, Ios, Editor or NotSupported, not \"{text}\".");
    }

    public DeviceTarget GetDeviceTarget() => GetRuntimeType() switch
    {
        RuntimeType.Ios => DeviceTarget.Ios,
        RuntimeType.NotSupported => DeviceTarget.NotSupported,
        _ => DeviceTarget.Android,
    };

    /// <summary>The Android SDK level as decimal text, as the events and the screen server read it.</summary>
    public string GetDeviceVersion() => GetAndroidSDKInt().ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static int GetAndroidSDKInt() => DesktopSdkLevel;

    public ScreenQuality ReadScreenQuality() => QualityOf(_screen.Dpi);

    public bool IsLandscape() => (float)_screen.Width / _screen.Height > 1;

    /// <summary>The long side over the short side, so that a screen and its rotation agree.</summary>
    internal static ScreenRatio RatioOf(float width, float height)
    {
        var ratio = width / height;
        if (ratio < 1)
        {
            ratio = height / width;
        }

        return ratio < 1.7f ? ScreenRatio.ratio_4_3
            : ratio < 1.9f ? ScreenRatio.ratio_16_9
            : ScreenRatio.ratio_18_9;
    }

    internal static ScreenQuality QualityOf(float dotsPerInch) =>
        dotsPerInch > 400 ? ScreenQuality.Good
        : dotsPerInch > 200 ? ScreenQuality.Average
        : ScreenQuality.Poor;
}
