/*
 * Gathers the facts about the computer that the engine is given at startup. Read takes language
 * and country from the configured locale or, when that is blank, from SDL, and both ways give a
 * lower-case language and an upper-case country, empty when unknown.
 */
using System.Runtime.InteropServices;
using Corvane.Engine.Core;
using static SDL.SDL3;

namespace Corvane.Desktop.Window;

/// <summary>What SDL tells of this computer: its memory and the user's preferred locale.</summary>
internal static unsafe class SdlDeviceFacts
{
    /// <param name="locale">A configured locale such as "fr-FR"; empty takes the system's.</param>
    public static DeviceFacts Read(string locale)
    {
        var (language, country) = string.IsNullOrWhiteSpace(locale) ? SystemLocale() : Split(locale);
        var facts = new DeviceFacts
        {
            Model = "Desktop " + RuntimeInformation.OSDescription,
            OsVersion = Environment.OSVersion.Version.ToString(),
            LanguageCode = language,
            CountryCode = country,
        };
        var memory = SDL_GetSystemRAM();
        // A count of zero or less tells nothing, so the record's own default stays.
        return memory > 0 ? facts with { SystemMemoryMegabytes = memory } : facts;
    }

    private static (string Language, string Country) SystemLocale()
    {
        var count = 0;
        var locales = SDL_GetPreferredLocales(&count);
        if (locales is null || count == 0)
        {
            return ("en", string.Empty);
        }

        try
        {
            // SDL lists locales by preference, so the first is the user's favourite; its country
            // may be null.
            var first = locales[0];
            var language = Marshal.PtrToStringUTF8((IntPtr)first->language) ?? "en";
            var country = first->country is null ? string.Empty : Marshal.PtrToStringUTF8((IntPtr)first->country) ?? string.Empty;
            return (language.ToLowerInvariant(), country.ToUpperInvariant());
        }
        finally
        {
            // The caller owns SDL's list; both strings are managed copies by now.
            SDL_free(locales);
        }
    }

    private static (string Language, string Country) Split(string locale)
    {
        // "pt_br" becomes ("pt", "BR"), and "fr" alone gives ("fr", "").
        var parts = locale.Replace('_', '-').Split('-', 2);
        return (parts[0].ToLowerInvariant(), parts.Length > 1 ? parts[1].ToUpperInvariant() : string.Empty);
    }
}
