using System.Reflection;
using System.Text.Json;
using Corvane.Engine.Core;
using Corvane.Kits.Storage;

/// <summary>
/// Keeps one object's public fields as JSON text, the string root of a local value file named
/// "/{name}.pso". Loading sets only the fields the text names, and nothing at all when any of
/// them cannot be read.
/// </summary>
public sealed class PersistableSO
{
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    private readonly LocalValueFile<string> _file;

    public PersistableSO(string persisterName)
    {
        _file = LocalValueFiles.String($"/{persisterName}.pso");
    }

    /// <summary>The settings file in the data folder of the app in force.</summary>
    public string FilePath => _file.FilePath;

    public void Load(object target)
    {
        if (!_file.TryRead(out var text))
        {
            return;
        }
        var updates = new List<(FieldInfo Field, object? Value)>();
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("Not a JSON object.");
            }
            var fields = PublicFields(target.GetType()).ToDictionary(f => f.Name, StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (fields.TryGetValue(member.Name, out var field))
                {
                    updates.Add((field, ReadField(member.Value, field.FieldType)));
                }
            }
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Warning($"Ignoring unreadable {FilePath}: {e.Message}");
            return;
        }
        foreach (var (field, value) in updates)
        {
            field.SetValue(target, value);
        }
    }

    /// <summary>Writes the fields; a failed write is logged and the values stay in memory.</summary>
    public void Save(object source) => _file.TryWrite(ToJson(source));

    /// <summary>The public fields in declaration order, enumerations as numbers, without spaces.</summary>
    private static string ToJson(object source)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var field in PublicFields(source.GetType()))
            {
                writer.WritePropertyName(field.Name);
                JsonSerializer.Serialize(writer, field.GetValue(source), field.FieldType, JsonOptions);
            }
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static object? ReadField(JsonElement value, Type type)
    {
        var result = value.Deserialize(type, JsonOptions);
        if (type.IsEnum && !Enum.IsDefined(type, result!))
        {
            throw new JsonException($"{result} is not a {type.Name}.");
        }
        return result;
    }

    private static IEnumerable<FieldInfo> PublicFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken);
}
