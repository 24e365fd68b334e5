namespace i18n;

/// <summary>A language file: its texts, one item per key.</summary>
public sealed class LocalizationData
{
    public LocalizationItem[]? items;
}
