using System.Text.Json;
using Corvane.Assets.Songs.Music;

namespace Corvane.Assets.Songs.Output;

/// <summary>
/// Writes the remote song configuration the content service hands out:
/// {"configVersion", "songsOrder" (ids, first shown first), "newSongs" (ids to badge as new)}.
/// </summary>
public static class ConfigWriter
{
    public static byte[] Write(string version, IEnumerable<SongPlan> order, IEnumerable<SongPlan> newSongs)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("configVersion", version);
            json.WriteStartArray("songsOrder");
            foreach (var song in order)
            {
                json.WriteStringValue(song.Id);
            }

            json.WriteEndArray();
            json.WriteStartArray("newSongs");
            foreach (var song in newSongs)
            {
                json.WriteStringValue(song.Id);
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
