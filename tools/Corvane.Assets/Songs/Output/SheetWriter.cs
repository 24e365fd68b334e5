using System.Text.Json;
using Corvane.Assets.Songs.Music;

namespace Corvane.Assets.Songs.Output;

/// <summary>
/// Writes a song sheet: track 0 the player's actions, track 1 the chords. A strum is its marker note (0 down, 1 up)
/// and one note for each string it crosses, all at one time; a pick is one note. A chord is one note a sounding string
/// at the time of the change, its velocity the string number over 127 (1 the low E string).
/// </summary>
public static class SheetWriter
{
    public const int StrumDownMarker = 0;
    public const int StrumUpMarker = 1;

    public static byte[] Write(Arrangement song)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("startTime", 0);
            json.WriteNumber("duration", song.Duration);
            json.WriteStartArray("tracks");
            WriteTrack(json, song, "actions", ActionNotes(song));
            WriteTrack(json, song, "chords", ChordNotes(song));
            json.WriteEndArray();
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static IEnumerable<(int Midi, double Time, double Velocity, double Duration)> ActionNotes(Arrangement song)
    {
        foreach (var action in song.Actions)
        {
            var shape = ChordAt(song, action.Time).Shape;
            if (action.Kind != ActionKind.Pick)
            {
                yield return (action.Kind == ActionKind.Down ? StrumDownMarker : StrumUpMarker, action.Time, 0, 0);
            }

            foreach (var stringIndex in action.Strings)
            {
                yield return (shape[stringIndex], action.Time, StringVelocity(stringIndex), 0.25);
            }
        }
    }

    private static IEnumerable<(int Midi, double Time, double Velocity, double Duration)> ChordNotes(Arrangement song)
    {
        foreach (var chord in song.Chords)
        {
            for (var stringIndex = 0; stringIndex < 6; stringIndex++)
            {
                if (chord.Shape[stringIndex] != 0)
                {
                    yield return (chord.Shape[stringIndex], chord.Start, StringVelocity(stringIndex), Math.Round(chord.End - chord.Start, 4));
                }
            }
        }
    }

    private static void WriteTrack(Utf8JsonWriter json, Arrangement song, string name, IEnumerable<(int Midi, double Time, double Velocity, double Duration)> notes)
    {
        json.WriteStartObject();
        json.WriteNumber("startTime", 0);
        json.WriteNumber("duration", song.Duration);
        json.WriteNumber("length", song.Duration);
        json.WriteString("name", name);
        json.WriteStartArray("notes");
        foreach (var note in notes)
        {
            json.WriteStartObject();
            json.WriteNumber("midi", note.Midi);
            json.WriteNumber("time", note.Time);
            json.WriteNumber("velocity", note.Velocity);
            json.WriteNumber("duration", note.Duration);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static double StringVelocity(int stringIndex) => Math.Round((stringIndex + 1) / 127.0, 6);

    private static ChordSpan ChordAt(Arrangement song, double time) => song.Chords.Last(c => c.Start <= time);
}
