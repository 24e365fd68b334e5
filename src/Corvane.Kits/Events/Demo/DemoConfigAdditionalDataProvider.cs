namespace Brolt.Kit.EventKit.Demo;

/// <summary>Two fixed entries for the "configs" column.</summary>
public sealed class DemoConfigAdditionalDataProvider : EventColumnAdditionalDataProvider
{
    public List<Dictionary<string, string>> GetAppConfigs() =>
    [
        new() { ["key"] = "demoKey1", ["value"] = "demoValue1" },
        new() { ["key"] = "demoKey2", ["value"] = "demoValue2" },
    ];
}
