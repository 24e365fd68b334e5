using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Engine.Core;

/// <summary>
/// The app's configuration: the packaged JSON with an optional file laid over it, member by member.
/// Values are read by dotted path ("hosts.content.dev"); a missing value answers the caller's default.
/// </summary>
public sealed class AppSettings
{
    private readonly JsonObject _root;

    public AppSettings(JsonObject? root = null) => _root = root ?? [];

    /// <summary>Reads the packaged file and lays <paramref name="overrideFile"/> over it; a malformed file fails with its name.</summary>
    public static AppSettings Load(string packagedFile, string? overrideFile)
    {
        var root = File.Exists(packagedFile) ? Parse(packagedFile) : [];
        if (overrideFile is not null)
        {
            Merge(root, Parse(overrideFile));
        }

        return new AppSettings(root);
    }

    public static AppSettings FromJson(string json) =>
        new(JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) as JsonObject ?? throw new FormatException("The settings must be a JSON object."));

    public string GetString(string path, string fallback = "") =>
        Find(path) is JsonValue v && v.TryGetValue<string>(out var s) ? s : fallback;

    public bool GetBool(string path, bool fallback = false) =>
        Find(path) is JsonValue v && v.TryGetValue<bool>(out var b) ? b : fallback;

    public double GetNumber(string path, double fallback = 0) =>
        Find(path) is JsonValue v && v.TryGetValue<double>(out var d) ? d : fallback;

    /// <summary>Sets a value, making the objects on its path; used by the command line's switches.</summary>
    public void Set(string path, JsonNode? value)
    {
        var parts = path.Split('.');
        var node = _root;
        foreach (var part in parts[..^1])
        {
            if (node[part] is not JsonObject child)
            {
                child = [];
                node[part] = child;
            }

            node = child;
        }

        node[parts[^1]] = value;
    }

    private JsonNode? Find(string path)
    {
        JsonNode? node = _root;
        foreach (var part in path.Split('.'))
        {
            node = node is JsonObject o && o.TryGetPropertyValue(part, out var child) ? child : null;
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    private static JsonObject Parse(string file)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(file), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, AllowDuplicateProperties = false }) as JsonObject
                ?? throw new FormatException($"{file}: the settings must be a JSON object.");
        }
        catch (JsonException e)
        {
            throw new FormatException($"{file}: {e.Message}", e);
        }
    }

    private static void Merge(JsonObject target, JsonObject over)
    {
        foreach (var (key, value) in over.ToArray())
        {
            if (value is JsonObject child && target[key] is JsonObject existing)
            {
                Merge(existing, child);
                continue;
            }

            over.Remove(key);
            target[key] = value;
        }
    }
}
