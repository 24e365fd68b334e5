using System.Text.Json.Nodes;

namespace Brolt.Kit.DynamicView;

/// <summary>The "dynamic_screens" column: the installed screen package's ids on every analytics event.</summary>
public static class DynamicScreenEventColumnConstructor
{
    public const string DynamicScreenColumnName = "dynamic_screens";
    public const int DynamicScreenEventVersion = 3;

    /// <summary>Built anew for each event from the ids in memory now.</summary>
    public static string BuildEventColumn()
    {
        var manager = DynamicViewSceneManager.Instance;
        var entry = new JsonObject
        {
            ["patch_id"] = manager?.patchID ?? string.Empty,
            ["abtest_id"] = manager?.abtestID ?? string.Empty,
            ["abtest_variation"] = manager?.variationID ?? string.Empty,
            ["version"] = DynamicScreenEventVersion.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        return new JsonArray(entry).ToJsonString();
    }
}
