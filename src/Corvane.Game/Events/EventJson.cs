using System.Text.Encodings.Web;
using System.Text.Json;

namespace Events;

/// <summary>Compact JSON of event values: records' public fields in declaration order, texts unescaped beyond JSON's needs.</summary>
internal static class EventJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);
}
