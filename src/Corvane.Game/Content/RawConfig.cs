using System.Text.Json;
using System.Text.Json.Serialization;

namespace AdditionalContent;

/// <summary>
/// The remote song configuration: its version, the catalogue's song order and the ids to badge as new, as the
/// content service sends it: {"configVersion":"12","songsOrder":["a","b"],"newSongs":["b"]}. A missing list is empty.
/// </summary>
public sealed class RawConfig
{
    [JsonPropertyName("configVersion")]
    public string? configVersion { get; set; }

    [JsonPropertyName("songsOrder")]
    public List<string?>? songsOrder { get; set; }

    [JsonPropertyName("newSongs")]
    public List<string?>? newSongs { get; set; }

    public string GetConfigVersion() => configVersion ?? string.Empty;

    public List<string> GetSongsOrder() => [.. (songsOrder ?? []).OfType<string>()];

    public List<string> GetNewSongs() => [.. (newSongs ?? []).OfType<string>()];

    /// <summary>The configuration in a response body, or null when the body is not one.</summary>
    public static RawConfig? MapDataToRawConfig(string data)
    {
        try
        {
            return JsonSerializer.Deserialize<RawConfig>(data);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
