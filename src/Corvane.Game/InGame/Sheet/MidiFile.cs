using System.Text.Json.Serialization;

namespace InGame;

/// <summary>A whole song sheet: track 0 holds the actions, track 1 the chords; further tracks are ignored.</summary>
public sealed class MidiFile
{
    [JsonPropertyName("startTime")]
    public float startTime { get; set; }

    [JsonPropertyName("duration")]
    public float duration { get; set; }

    [JsonPropertyName("tracks")]
    public List<MidiTrack>? tracks { get; set; }
}
