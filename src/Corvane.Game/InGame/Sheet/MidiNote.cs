using System.Text.Json.Serialization;

namespace InGame;

/// <summary>One note of a song sheet track: a string of a chord in the chord track, an action note in the action track.</summary>
public sealed class MidiNote
{
    [JsonPropertyName("midi")]
    public int midi { get; set; }

    [JsonPropertyName("time")]
    public float time { get; set; }

    [JsonPropertyName("velocity")]
    public float velocity { get; set; }

    [JsonPropertyName("duration")]
    public float duration { get; set; }
}
