using System.Text.Json;

namespace Brolt.Kit.DynamicView;

/// <summary>Typed reads of a view's own keys, tolerant of values of the wrong kind.</summary>
public static class TypeParameters
{
    public static bool Has(this ViewDescription view, string key) => view.TypeParameters?.ContainsKey(key) == true;

    /// <summary>The key's text, or null when absent or not a text.</summary>
    public static string? Text(this ViewDescription view, string key) =>
        view.TypeParameters?.TryGetValue(key, out var value) == true && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>The value's text form: a text as is, a number or boolean as written, null and absent as empty.</summary>
    public static string TextForm(this ViewDescription view, string key)
    {
        if (view.TypeParameters?.TryGetValue(key, out var value) != true)
        {
            return string.Empty;
        }

        return value.ValueKind switch
        {
            JsonValueKind.String => value.GetString() ?? string.Empty,
            JsonValueKind.Null or JsonValueKind.Undefined => string.Empty,
            _ => value.GetRawText(),
        };
    }

    public static double? Number(this ViewDescription view, string key) =>
        view.TypeParameters?.TryGetValue(key, out var value) == true && value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) ? number : null;

    /// <summary>True, false, or null when absent, null or not a boolean.</summary>
    public static bool? Flag(this ViewDescription view, string key) =>
        view.TypeParameters?.TryGetValue(key, out var value) == true && value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : null;
}
