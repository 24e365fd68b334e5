namespace Brolt.Kit.DynamicView;

/// <summary>The kit's translation table: every screen that starts merges its description's texts into it.</summary>
public static class LocalizationsManager
{
    public static Dictionary<string, string> Localizations { get; } = new(StringComparer.Ordinal)
    {
        ["week"] = "week",
        ["month"] = "month",
        ["year"] = "year",
    };

    /// <summary>Writes every entry, later values replacing earlier ones.</summary>
    public static void Merge(IReadOnlyDictionary<string, string?>? translations)
    {
        if (translations is null)
        {
            return;
        }

        foreach (var (key, value) in translations)
        {
            Localizations[key] = value ?? string.Empty;
        }
    }
}
