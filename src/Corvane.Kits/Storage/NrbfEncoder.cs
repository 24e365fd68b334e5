using System.Formats.Nrbf;

namespace Corvane.Kits.Storage;

/// <summary>
/// Writes one value as a complete MS-NRBF stream. Objects get ids in order of first appearance
/// (the root 1), referenced objects follow the record that refers to them, a repeated class
/// reuses its first record's member list, and structures are written in place under negative ids.
/// </summary>
public sealed class NrbfEncoder : IDisposable
{
    private readonly NrbfRecordWriter _writer;
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> _libraries = [];
    private readonly Dictionary<(string? Library, string Name), (int Id, NrbfClass Layout)> _classes = [];
    private readonly Queue<NrbfObject> _pending = new();
    private int _nextId = 1;
    private int _nextInlineId = -1;

    private NrbfEncoder(Stream output) => _writer = new NrbfRecordWriter(output);

    public static byte[] Encode(NrbfValue root)
    {
        using var buffer = new MemoryStream();
        Encode(root, buffer);
        return buffer.ToArray();
    }

    public static void Encode(NrbfValue root, Stream output)
    {
        using var encoder = new NrbfEncoder(output);
        encoder.WriteStream(root);
    }

    public void Dispose() => _writer.Dispose();

    private void WriteStream(NrbfValue root)
    {
        _writer.Header(rootId: 1);
        switch (root.Kind)
        {
            case NrbfValueKind.String:
                _writer.ObjectString(NewId(root.Payload!), (string)root.Payload!);
                break;
            case NrbfValueKind.Reference or NrbfValueKind.Inline:
                var rootObject = (NrbfObject)root.Payload!;
                WriteObject(rootObject, NewId(rootObject));
                break;
            case NrbfValueKind.Primitive:
                var boxed = NrbfValues.Boxed(root.PrimitiveType, root.Payload!);
                WriteObject(boxed, NewId(boxed));
                break;
            default:
                throw new ArgumentException("A stream's root cannot be null.", nameof(root));
        }
        while (_pending.TryDequeue(out var next))
        {
            WriteObject(next, _ids[next]);
        }
        _writer.MessageEnd();
    }

    private int NewId(object key)
    {
        var id = _nextId++;
        _ids[key] = id;
        return id;
    }

    private int LibraryId(string? library)
    {
        ArgumentNullException.ThrowIfNull(library);
        if (!_libraries.TryGetValue(library, out var id))
        {
            id = _nextId++;
            _libraries[library] = id;
            _writer.Library(id, library);
        }
        return id;
    }

    private void WriteObject(NrbfObject value, int id)
    {
        switch (value)
        {
            case NrbfClass record:
                WriteClass(record, id);
                break;
            case NrbfArray array:
                WriteArray(array, id);
                break;
        }
    }

    private void WriteClass(NrbfClass record, int id)
    {
        // Libraries a record names must stand before it.
        int? libraryId = record.Library is null ? null : LibraryId(record.Library);
        foreach (var member in record.Members)
        {
            if (member.Type.Library is { } memberLibrary)
            {
                LibraryId(memberLibrary);
            }
        }

        var key = (record.Library, record.Name);
        if (_classes.TryGetValue(key, out var known) && SameLayout(known.Layout, record))
        {
            _writer.ClassWithId(id, known.Id);
        }
        else
        {
            _classes.TryAdd(key, (id, record));
            _writer.ClassWithMembersAndTypes(id, record.Name, record.Members, libraryId, LibraryId);
        }

        foreach (var member in record.Members)
        {
            if (member.Value.Kind == NrbfValueKind.Primitive && member.Type.BinaryType == NrbfBinaryType.Primitive)
            {
                _writer.Primitive(member.Type.PrimitiveType, member.Value.Payload!);
            }
            else
            {
                WriteSlot(member.Value);
            }
        }
    }

    private static bool SameLayout(NrbfClass first, NrbfClass other) =>
        first.Members.Select(m => (m.Name, m.Type)).SequenceEqual(other.Members.Select(m => (m.Name, m.Type)));

    private void WriteArray(NrbfArray array, int id)
    {
        var elements = array.Elements;
        switch (array.ElementType.BinaryType)
        {
            case NrbfBinaryType.Primitive:
                _writer.ArraySinglePrimitive(id, array.ElementType.PrimitiveType, elements.Select(e => e.Payload!).ToList());
                return;
            case NrbfBinaryType.String:
                _writer.ArraySingle(SerializationRecordType.ArraySingleString, id, elements.Count);
                break;
            case NrbfBinaryType.Object:
                _writer.ArraySingle(SerializationRecordType.ArraySingleObject, id, elements.Count);
                break;
            default:
                if (array.ElementType.Library is { } library)
                {
                    LibraryId(library);
                }
                _writer.BinaryArray(id, elements.Count, array.ElementType, LibraryId);
                break;
        }

        for (var i = 0; i < elements.Count;)
        {
            var nulls = 0;
            while (i + nulls < elements.Count && elements[i + nulls].Kind == NrbfValueKind.Null)
            {
                nulls++;
            }
            if (nulls > 0)
            {
                _writer.Nulls(nulls);
                i += nulls;
                continue;
            }
            WriteSlot(elements[i]);
            i++;
        }
    }

    /// <summary>A member or element that is not an inline primitive of its declared type.</summary>
    private void WriteSlot(NrbfValue value)
    {
        switch (value.Kind)
        {
            case NrbfValueKind.Null:
                _writer.Nulls(1);
                break;
            case NrbfValueKind.Primitive:
                _writer.MemberPrimitiveTyped(value.PrimitiveType, value.Payload!);
                break;
            case NrbfValueKind.String:
                var text = (string)value.Payload!;
                if (_ids.TryGetValue(text, out var stringId))
                {
                    _writer.MemberReference(stringId);
                }
                else
                {
                    _writer.ObjectString(NewId(text), text);
                }
                break;
            case NrbfValueKind.Reference:
                var target = (NrbfObject)value.Payload!;
                if (!_ids.TryGetValue(target, out var targetId))
                {
                    targetId = NewId(target);
                    _pending.Enqueue(target);
                }
                _writer.MemberReference(targetId);
                break;
            case NrbfValueKind.Inline:
                WriteClass((NrbfClass)value.Payload!, _nextInlineId--);
                break;
        }
    }
}
