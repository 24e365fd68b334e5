using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Brolt.Kit.EventKit;

/// <summary>One analytics event: its columns in the order they were put. Made only through <see cref="Builder"/>.</summary>
public sealed partial class Event
{
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly OrderedDictionary<string, object?> _fields;

    private Event(OrderedDictionary<string, object?> fields) => _fields = new OrderedDictionary<string, object?>(fields);

    public IReadOnlyDictionary<string, object?> Fields => _fields;

    /// <summary>The event service's body: {"events":[...]} with each event's columns in order.</summary>
    public static string ToJson(IEnumerable<Event> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartArray("events");
            foreach (var e in events)
            {
                writer.WriteStartObject();
                foreach (var (name, value) in e._fields)
                {
                    writer.WritePropertyName(name);
                    JsonSerializer.Serialize(writer, value);
                }

                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Rebuilds a stored event from its columns, kept in their stored order.</summary>
    internal static Event FromFields(IEnumerable<KeyValuePair<string, object?>> fields) => new(new OrderedDictionary<string, object?>(fields));
}
