namespace Brolt.Kit.EventKit;

/// <summary>A source of entries for the "configs" column: dictionaries of "key" and "value".</summary>
public interface EventColumnAdditionalDataProvider
{
    List<Dictionary<string, string>> GetAppConfigs();
}
