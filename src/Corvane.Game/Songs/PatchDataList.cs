using System.Text.Json;
using System.Text.Json.Serialization;
using Corvane.Engine.Assets;

namespace Song;

/// <summary>
/// A list of songs in catalogue order: each built-in catalogue is one, and so is the content bundle's
/// "patch-data-list". Its JSON form is {"Songs":[{"id", "JSON", "accompanimentName", "Name", "artist", "type"}]},
/// where "JSON" names the text asset holding the song's sheet: a packaged resource for a catalogue, an asset of
/// the bundle for downloaded songs.
/// </summary>
public sealed class PatchDataList
{
    private static readonly JsonSerializerOptions JsonOptions = new() { AllowTrailingCommas = true };

    public List<Song> Songs { get; init; } = [];

    /// <summary>A catalogue among the packaged resources, its sheets beside it; empty when the catalogue is missing.</summary>
    public static PatchDataList FromResource(string path) =>
        Resources.LoadText(path) is { } text ? Parse(text, Resources.LoadText) : new PatchDataList();

    /// <summary>
    /// A list from its JSON text, each sheet read by name with <paramref name="loadText"/>; a sheet that cannot be
    /// found leaves its song without one, to be refused when it is played.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is not a song list.</exception>
    public static PatchDataList Parse(string json, Func<string, string?> loadText)
    {
        Data? data;
        try
        {
            data = JsonSerializer.Deserialize<Data>(json, JsonOptions);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("The song list is not readable: " + e.Message, e);
        }

        var entries = data?.Songs ?? throw new InvalidDataException("The song list has no \"Songs\".");
        return new PatchDataList
        {
            Songs = [.. entries.Where(e => e is not null).Select(e => new Song
            {
                id = e!.id ?? string.Empty,
                JSON = e.JSON is { Length: > 0 } sheet ? loadText(sheet) ?? string.Empty : string.Empty,
                accompanimentName = e.accompanimentName ?? string.Empty,
                Name = e.Name ?? string.Empty,
                artist = e.artist ?? string.Empty,
                type = e.type is { } kind && Enum.IsDefined(kind) ? kind : SongType.Unlockable,
            })],
        };
    }

    private sealed class Data
    {
        [JsonPropertyName("Songs")]
        public List<Entry?>? Songs { get; set; }
    }

    private sealed class Entry
    {
        [JsonPropertyName("id")]
        public string? id { get; set; }

        [JsonPropertyName("JSON")]
        public string? JSON { get; set; }

        [JsonPropertyName("accompanimentName")]
        public string? accompanimentName { get; set; }

        [JsonPropertyName("Name")]
        public string? Name { get; set; }

        [JsonPropertyName("artist")]
        public string? artist { get; set; }

        [JsonPropertyName("type")]
        public SongType? type { get; set; }
    }
}
