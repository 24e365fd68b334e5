using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Services.Common;

/// <summary>A log of JSON records, one a line, appended from any request thread; readable by the owner only.</summary>
internal sealed class JsonLinesFile(string path)
{
    // A log is read by people: accents and symbols stay as they are.
    private static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly FileStreamOptions Options = OperatingSystem.IsWindows()
        ? new() { Mode = FileMode.Append, Access = FileAccess.Write }
        : new() { Mode = FileMode.Append, Access = FileAccess.Write, UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite };

    private readonly object _gate = new();

    public string Path => path;

    /// <summary>The time of a record, in UTC to the millisecond.</summary>
    public static string Now() => DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture);

    public void Append(IEnumerable<JsonObject> records)
    {
        var text = string.Concat(records.Select(r => r.ToJsonString(Json) + "\n"));
        lock (_gate)
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            using var file = new StreamWriter(path, new UTF8Encoding(false), Options);
            file.Write(text);
        }
    }
}
