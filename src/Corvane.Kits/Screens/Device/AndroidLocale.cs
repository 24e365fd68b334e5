using Brolt.Kit.BaseKit.Devices;
using Corvane.Engine.Core;

namespace Brolt.Kit.DynamicView;

/// <summary>The device's locale, country and system level, as the screen server and the package choice want them.</summary>
public static class AndroidLocale
{
    /// <summary>"language-COUNTRY" (fr-FR); the bare language when the locale names no country; null when unknown.</summary>
    public static string? GetAndroidLocale()
    {
        var language = Language();
        if (language.Length == 0)
        {
            return null;
        }

        var country = GetAndroidCountry();
        return string.IsNullOrEmpty(country) ? language : language + "-" + country;
    }

    /// <summary>The upper-case country code; null when the locale names none.</summary>
    public static string? GetAndroidCountry()
    {
        var country = DeviceModule.CountryCode();
        return country.Length == 0 ? null : country;
    }

    public static int getSDKInt() => DeviceManagerImpl.GetAndroidSDKInt();

    // A configured locale ("fr-FR") wins over the system's, as for the device manager's country.
    private static string Language()
    {
        var configured = EngineApp.Current.Settings.GetString(DeviceModule.LocaleSetting);
        var language = configured.Length > 0 ? configured.Split('-', '_', '.')[0] : EngineApp.Current.Device.LanguageCode;
        return language.ToLowerInvariant();
    }
}
