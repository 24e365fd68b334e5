using Corvane.Engine.Core;

namespace Brolt.Kit.BaseKit.Devices;

/// <summary>Makes device managers from what the engine reports, read anew for each one.</summary>
public sealed class DeviceModule
{
    /// <summary>Setting that overrides the system locale, such as "fr-FR"; its region gives the country.</summary>
    public const string LocaleSetting = "locale";

    private readonly Screen _screen;

    public DeviceModule(Screen screen) => _screen = screen;

    public DeviceManager ProvideDeviceManager() =>
        new DeviceManagerImpl(EngineApp.Current.Device.Model, CountryCode(), _screen);

    /// <summary>The configured locale's region when a locale is configured, else the system's; upper case, empty for none.</summary>
    internal static string CountryCode()
    {
        var configured = EngineApp.Current.Settings.GetString(LocaleSetting);
        var country = configured.Length > 0 ? RegionOf(configured) : EngineApp.Current.Device.CountryCode;
        return country.ToUpperInvariant();
    }

    /// <summary>
    /// The region of a locale written as "fr-FR", "fr_FR.UTF-8" or "zh-Hans-CN": the first subtag after
    /// the language that is two letters or three digits; empty when there is none.
    /// </summary>
    internal static string RegionOf(string locale)
    {
        var end = locale.IndexOfAny(['.', '@']);
        var subtags = (end < 0 ? locale : locale[..end]).Split('-', '_');
        foreach (var subtag in subtags.Skip(1))
        {
            if ((subtag.Length == 2 && subtag.All(char.IsAsciiLetter)) || (subtag.Length == 3 && subtag.All(char.IsAsciiDigit)))
            {
                return subtag;
            }
        }

        return string.Empty;
    }
}
