using System.Text.Json.Serialization;

namespace InGame;

/// <summary>One track of a song sheet, its notes sorted by time.</summary>
public sealed class MidiTrack
{
    [JsonPropertyName("startTime")]
    public float startTime { get; set; }

    [JsonPropertyName("duration")]
    public float duration { get; set; }

    [JsonPropertyName("length")]
    public float length { get; set; }

    [JsonPropertyName("name")]
    public string? name { get; set; }

    [JsonPropertyName("notes")]
    public List<MidiNote>? notes { get; set; }
}
