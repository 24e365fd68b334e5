using Utils;

namespace i18n;

/// <summary>The code that names a language file, by system language.</summary>
public static class LanguageHelper
{
    // Indexed by the language value; Hebrew, Indonesian and Belarusian keep their older codes.
    private static readonly string[] Codes =
    [
        "AF", "AR", "EU", "BY", "BG", "CA", "ZH", "CS", "DA", "NL",
        "EN", "ET", "FO", "FI", "FR", "DE", "EL", "IW", "HU", "IS",
        "IN", "IT", "JA", "KO", "LV", "LT", "NO", "PL", "PT", "RO",
        "RU", "SH", "SK", "SL", "ES", "SV", "TH", "TR", "UK", "VI",
        "ZH_CN", "ZH_TW",
    ];

    /// <summary>The upper-case code of <paramref name="lang"/>; "EN" for an unrecognised one.</summary>
    public static string GetISOCodeForLanguage(SystemLanguage lang) =>
        (int)lang >= 0 && (int)lang < Codes.Length ? Codes[(int)lang] : "EN";

    public static string GetISOCodeFromSystemLanguage() => GetISOCodeForLanguage(DeviceLocale.Current().SystemLanguage);
}
