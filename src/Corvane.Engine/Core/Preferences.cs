using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Engine.Core;

/// <summary>
/// Key-value preferences of ints, floats and texts, kept in one JSON file in the data folder.
/// Written on <see cref="Save"/>, through a temporary file so that a crash never leaves half a file.
/// </summary>
public sealed class Preferences
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    private readonly string _file;
    private readonly JsonObject _values;

    public Preferences(string file)
    {
        _file = file;
        _values = Read(file);
    }

    public static Preferences Current => EngineApp.Current.Preferences;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        _values[key] is JsonValue v && v.TryGetValue<int>(out var i) ? i : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        _values[key] is JsonValue v && v.TryGetValue<float>(out var f) ? f : fallback;

    public string GetString(string key, string fallback = "") =>
        _values[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : fallback;

    public void SetInt(string key, int value) => _values[key] = value;

    public void SetFloat(string key, float value) => _values[key] = value;

    public void SetString(string key, string value) => _values[key] = value;

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    public void Save()
    {
        try
        {
            AtomicFile.WriteAllText(_file, _values.ToJsonString());
            WriteFailures.Clear(_file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (WriteFailures.Note(_file))
            {
                Log.Warning($"Preferences not saved: {e.Message}");
            }
        }
    }

    private static JsonObject Read(string file)
    {
        try
        {
            // Duplicate keys are refused here, while the file can still count as absent: a lazily built object
            // would throw at its first lookup instead, far from this catch.
            return File.Exists(file) && JsonNode.Parse(File.ReadAllText(file), documentOptions: Strict) is JsonObject o ? o : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Preferences unreadable, starting afresh: {e.Message}");
            return [];
        }
    }
}
