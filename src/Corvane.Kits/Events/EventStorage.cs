using System.Formats.Nrbf;
using System.Runtime.Serialization;
using Corvane.Kits.Storage;

namespace Brolt.Kit.EventKit;

/// <summary>
/// The offline events file: one MS-NRBF list of events, oldest first, each with its columns as the
/// runtime's dictionary of names to values. Always rewritten whole: the stream lays out the list's
/// array before the events it holds, so an event cannot be added at the end of the file.
/// </summary>
public sealed class EventStorage
{
    public const string FileName = "/event-storage-path-4.dat";

    private static readonly string EventClass = typeof(Event).FullName!;
    private static readonly string Library = NrbfNames.LibraryOf(typeof(Event));
    private static readonly string ListClass = NrbfNames.Generic("System.Collections.Generic.List", (EventClass, Library));

    private readonly LocalValueFile<List<Event>> _file = new(FileName, Encode, Decode);

    public string FilePath => _file.FilePath;

    /// <summary>The stored events; none when the file is missing or cannot be read.</summary>
    public List<Event> Read() => _file.ReadOr([]);

    /// <summary>Replaces the file with <paramref name="events"/>; an input-output failure reaches the caller.</summary>
    public void Write(List<Event> events) => _file.Write(events);

    /// <summary>
    /// As <see cref="Write"/>, on the background writer: <paramref name="events"/> must not change afterwards.
    /// A failure is logged and the events stay in memory only.
    /// </summary>
    public void WriteInBackground(List<Event> events) => _file.WriteInBackground(events);

    private static NrbfValue Encode(List<Event> events)
    {
        var items = NrbfArray.OfClass(NrbfType.Class(EventClass, Library), events.Select(EncodeEvent));
        return NrbfValue.Of(NrbfValues.List(ListClass, items, events.Count, events.Count));
    }

    private static NrbfClass EncodeEvent(Event e)
    {
        var pairs = e.Fields.Select(field => (NrbfValue.Of(field.Key), EncodeValue(field.Value))).ToList();
        var fields = NrbfValues.Dictionary(("System.String", NrbfType.String), ("System.Object", NrbfType.Object), pairs);
        return new NrbfClass(EventClass, Library).Object("_fields", fields);
    }

    private static NrbfValue EncodeValue(object? value) => value switch
    {
        null => NrbfValue.Null,
        string text => NrbfValue.Of(text),
        long number => NrbfValue.Of(number),
        int number => NrbfValue.Of(number),
        bool flag => NrbfValue.Of(flag),
        double number => NrbfValue.Of(number),
        _ => throw new NotSupportedException($"An event column of type {value.GetType().Name} cannot be stored."),
    };

    private static List<Event> Decode(SerializationRecord root) => NrbfRead.List(root, EventClass, DecodeEvent);

    private static Event DecodeEvent(SerializationRecord? record)
    {
        var fields = NrbfRead.Class(record, EventClass).GetClassRecord("_fields");
        var columns = NrbfRead.StringKeyedDictionary(fields, "System.Object", (pair, member) => DecodeValue(pair.GetRawValue(member)));
        return Event.FromFields(columns);
    }

    private static object? DecodeValue(object? raw) => raw switch
    {
        null or string or long or int or bool or double => raw,
        PrimitiveTypeRecord primitive when primitive.Value is string or long or int or bool or double => primitive.Value,
        _ => throw new SerializationException("Expected an event column of text, number or flag."),
    };
}
