using System.Text.Json;

namespace Corvane.Platform.Audio;

/// <summary>
/// A recorded instrument as its "instrument_config.json" describes it:
/// <c>{"name": "Folk", "releaseSeconds": 0.4, "gain": 1.0, "notes": [{"note": 40, "file": "040_127.opus"}, ...]}</c>,
/// with each note file beside the configuration. Only "notes" is required.
/// </summary>
public sealed class Instrument
{
    private Instrument(string name, bool isInternal, IReadOnlyDictionary<int, string> notes, double releaseSeconds, float gain)
    {
        Name = name;
        Internal = isInternal;
        Notes = notes;
        ReleaseSeconds = releaseSeconds;
        Gain = gain;
    }

    public string Name { get; }

    /// <summary>MIDI note to its file: a packaged path for an internal instrument, a disk path otherwise.</summary>
    public IReadOnlyDictionary<int, string> Notes { get; }

    public double ReleaseSeconds { get; }

    public float Gain { get; }

    private bool Internal { get; }

    public string[] GetNoteFilePaths() => [.. Notes.Values.Distinct()];

    public bool IsInternalInstrument() => Internal;

    /// <summary>Reads a configuration; <paramref name="folder"/> is what its note files are relative to.</summary>
    internal static Instrument Parse(string json, string folder, bool isInternal, string source)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            var notes = new SortedDictionary<int, string>();
            foreach (var entry in root.GetProperty("notes").EnumerateArray())
            {
                var note = entry.GetProperty("note").GetInt32();
                var file = entry.GetProperty("file").GetString() ?? throw new InvalidDataException("A note without its file.");
                if (note is < 1 or > 127 || file.Split('/', '\\').Contains("..") || Path.IsPathRooted(file))
                {
                    throw new InvalidDataException("A bad note entry: " + note + " " + file);
                }

                notes[note] = isInternal ? folder + "/" + file : Path.Combine(folder, file);
            }

            return new Instrument(
                root.TryGetProperty("name", out var name) ? name.GetString() ?? source : source,
                isInternal,
                notes,
                root.TryGetProperty("releaseSeconds", out var release) ? release.GetDouble() : 0.3,
                root.TryGetProperty("gain", out var gain) ? gain.GetSingle() : 1f);
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException(source + " is not an instrument configuration: " + exception.Message, exception);
        }
    }
}
