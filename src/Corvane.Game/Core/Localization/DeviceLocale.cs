/*
 * Works out the device's language, script and region and maps them to a platform language value.
 * Current takes the configured name through Parse if there is one, and otherwise builds the record
 * from the device's own codes. Both routes bring the letters to a fixed case, because the
 * SystemLanguage lookups are case-sensitive.
 */
using Brolt.Kit.BaseKit.Devices;
using Corvane.Engine.Core;
using i18n;

namespace Utils;

/// <summary>
/// The device's locale: the configured "locale" setting, else what the device reports.
/// Read anew each time; it holds no state of its own.
/// </summary>
public sealed record DeviceLocale(string Language, string Script, string Country)
{
    // ISO 639 codes, older and regional aliases included, to the platform's language values.
    private static readonly Dictionary<string, SystemLanguage> Languages = new (string Code, SystemLanguage Language)[]
    {
        ("af", SystemLanguage.Afrikaans), ("ar", SystemLanguage.Arabic), ("eu", SystemLanguage.Basque), ("be", SystemLanguage.Belarusian),
        ("bg", SystemLanguage.Bulgarian), ("ca", SystemLanguage.Catalan), ("zh", SystemLanguage.Chinese), ("cs", SystemLanguage.Czech),
        ("da", SystemLanguage.Danish), ("nl", SystemLanguage.Dutch), ("en", SystemLanguage.English), ("et", SystemLanguage.Estonian),
        ("fo", SystemLanguage.Faroese), ("fi", SystemLanguage.Finnish), ("fr", SystemLanguage.French), ("de", SystemLanguage.German),
        ("el", SystemLanguage.Greek), ("he", SystemLanguage.Hebrew), ("iw", SystemLanguage.Hebrew), ("hu", SystemLanguage.Hungarian),
        ("is", SystemLanguage.Icelandic), ("id", SystemLanguage.Indonesian), ("in", SystemLanguage.Indonesian), ("it", SystemLanguage.Italian),
        ("ja", SystemLanguage.Japanese), ("ko", SystemLanguage.Korean), ("lv", SystemLanguage.Latvian), ("lt", SystemLanguage.Lithuanian),
        ("no", SystemLanguage.Norwegian), ("nb", SystemLanguage.Norwegian), ("nn", SystemLanguage.Norwegian), ("pl", SystemLanguage.Polish),
        ("pt", SystemLanguage.Portuguese), ("ro", SystemLanguage.Romanian), ("ru", SystemLanguage.Russian), ("sh", SystemLanguage.SerboCroatian),
        ("sr", SystemLanguage.SerboCroatian), ("hr", SystemLanguage.SerboCroatian), ("bs", SystemLanguage.SerboCroatian), ("sk", SystemLanguage.Slovak),
        ("sl", SystemLanguage.Slovenian), ("es", SystemLanguage.Spanish), ("sv", SystemLanguage.Swedish), ("th", SystemLanguage.Thai),
        ("tr", SystemLanguage.Turkish), ("uk", SystemLanguage.Ukrainian), ("vi", SystemLanguage.Vietnamese),
    }.ToDictionary(row => row.Code, row => row.Language);

    /// <summary>
    /// Regions that settle which Chinese is meant when the locale names no script.
    /// </summary>
    private static readonly HashSet<string> SimplifiedChineseRegions = ["CN", "SG"];
    private static readonly HashSet<string> TraditionalChineseRegions = ["TW", "HK", "MO"];

    /// <summary>
    /// Chinese is split by script or region: "zh-TW" gives ChineseTraditional, while a bare "zh"
    /// matches neither arm and falls through to the table's plain Chinese. A code missing from the
    /// table, or an empty one, gives Unknown.
    /// </summary>
    public SystemLanguage SystemLanguage => Language switch
    {
        "zh" when Script == "Hans" || SimplifiedChineseRegions.Contains(Country) => SystemLanguage.ChineseSimplified,
        "zh" when Script == "Hant" || TraditionalChineseRegions.Contains(Country) => SystemLanguage.ChineseTraditional,
        _ => Languages.GetValueOrDefault(Language, SystemLanguage.Unknown),
    };

    public static DeviceLocale Current()
    {
        var configured = EngineApp.Current.Settings.GetString(DeviceModule.LocaleSetting);
        // A configured name wins even when Parse can't read it; the language is then empty and the
        // device is not consulted.
        if (configured.Length > 0)
        {
            return Parse(configured);
        }
        var device = EngineApp.Current.Device;
        // No script is taken from the device, so on this route Chinese is told apart by region
        // alone.
        return new DeviceLocale(device.LanguageCode.ToLowerInvariant(), "", device.CountryCode.ToUpperInvariant());
    }

    /// <summary>Reads "fr", "fr-FR", "fr_FR.UTF-8@euro" or "zh-Hant-TW"; anything else has an empty language.</summary>
    public static DeviceLocale Parse(string name)
    {
        // The encoding and modifier are cut off before the split: "fr_FR.UTF-8@euro" becomes
        // "fr_FR", then "fr" and "FR". Left in, they would cling to the region as "FR.UTF" and it
        // would not be recognised.
        var end = name.IndexOfAny(['.', '@']);
        var parts = (end < 0 ? name : name[..end]).Split('-', '_');
        var language = parts[0].ToLowerInvariant();
        // Only two or three ASCII letters count as a language, so "C", "POSIX" and an empty name
        // all end here.
        if (language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetter))
        {
            return new DeviceLocale("", "", "");
        }
        // Script and region are told apart by length, not position: "zh-Hant-TW" gives "Hant" and
        // "TW", and "zh-TW" gives no script. A numeric region, as in "es-419", is left out and the
        // country stays empty.
        var script = parts.Skip(1).FirstOrDefault(p => p.Length == 4 && p.All(char.IsAsciiLetter)) ?? "";
        var country = parts.Skip(1).FirstOrDefault(p => p.Length == 2 && p.All(char.IsAsciiLetter)) ?? "";
        // "hant" becomes "Hant", the form SystemLanguage compares with; the length test keeps
        // script[0] from being read when there is no script.
        return new DeviceLocale(
            language,
            script.Length == 0 ? "" : char.ToUpperInvariant(script[0]) + script[1..].ToLowerInvariant(),
            country.ToUpperInvariant());
    }
}
