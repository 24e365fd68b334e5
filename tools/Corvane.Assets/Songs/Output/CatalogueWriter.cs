using System.Text.Json;
using Corvane.Assets.Songs.Music;

namespace Corvane.Assets.Songs.Output;

/// <summary>
/// Writes a song list as the game reads it, in the built-in catalogues and in the content bundle alike:
/// {"Songs":[{"id", "JSON" (where the sheet is), "accompanimentName" (the music's file name without ".mp3"),
/// "Name", "artist", "type"}]}, in catalogue order.
/// </summary>
public static class CatalogueWriter
{
    public static byte[] Write(IEnumerable<SongPlan> songs, Func<SongPlan, string> sheetName)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("Songs");
            foreach (var song in songs)
            {
                json.WriteStartObject();
                json.WriteString("id", song.Id);
                json.WriteString("JSON", sheetName(song));
                json.WriteString("accompanimentName", song.Id);
                json.WriteString("Name", song.Title);
                json.WriteString("artist", song.Artist);
                json.WriteNumber("type", song.Type);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
