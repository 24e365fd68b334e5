using GuitarApplication;

namespace i18n;

public static class StringExtensions
{
    private static readonly char[] Trimmed = [' ', '\n'];

    /// <summary>
    /// The text for <paramref name="str"/> from the application graph's localization manager, the key
    /// trimmed of spaces and line feeds first; the argument itself until the graph has built the manager.
    /// </summary>
    public static string Translate(this string str) =>
        ApplicationGraph.GetLocalizationManager() is { } manager ? manager.GetLocalizedValue(str.Trim(Trimmed)) : str;
}
