/*
 * Changes text to title, upper or lower case by the current culture's rules; null stays null, an
 * unknown rule leaves the text alone, and title case keeps words written wholly in capitals.
 */
using System.Globalization;

namespace Brolt.Kit.DynamicView;

/// <summary>The letter case rule of a text's "capitalization" key.</summary>
public static class Capitalization
{
    public static string? Apply(string? text, string? rule) => text is null ? null : rule switch
    {
        "capitalized" => CultureInfo.CurrentCulture.TextInfo.ToTitleCase(text),
        "uppercase" => text.ToUpper(CultureInfo.CurrentCulture),
        "lowercase" => text.ToLower(CultureInfo.CurrentCulture),
        _ => text,
    };
}
