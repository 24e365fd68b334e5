using System.Formats.Nrbf;
using System.Text;

namespace Corvane.Kits.Storage;

/// <summary>
/// Emits single MS-NRBF records, little-endian, with UTF-8 strings behind a 7-bit length.
/// It knows records, not object graphs: ids and order are the caller's.
/// </summary>
internal sealed class NrbfRecordWriter(Stream output) : IDisposable
{
    private const byte SingleArray = 0;

    private readonly BinaryWriter _out = new(output, new UTF8Encoding(false), leaveOpen: true);

    public void Header(int rootId)
    {
        Record(SerializationRecordType.SerializedStreamHeader);
        _out.Write(rootId);
        _out.Write(-1);
        _out.Write(1);
        _out.Write(0);
    }

    public void Dispose() => _out.Dispose();

    public void MessageEnd()
    {
        Record(SerializationRecordType.MessageEnd);
        _out.Flush();
    }

    public void Library(int libraryId, string name)
    {
        Record(SerializationRecordType.BinaryLibrary);
        _out.Write(libraryId);
        _out.Write(name);
    }

    public void ObjectString(int objectId, string value)
    {
        Record(SerializationRecordType.BinaryObjectString);
        _out.Write(objectId);
        _out.Write(value);
    }

    /// <summary>A class record with its member list; <paramref name="libraryId"/> null makes it a system class.</summary>
    public void ClassWithMembersAndTypes(int objectId, string name, IReadOnlyList<NrbfMember> members, int? libraryId, Func<string?, int> libraryIdOf)
    {
        Record(libraryId is null ? SerializationRecordType.SystemClassWithMembersAndTypes : SerializationRecordType.ClassWithMembersAndTypes);
        _out.Write(objectId);
        _out.Write(name);
        _out.Write(members.Count);
        foreach (var member in members)
        {
            _out.Write(member.Name);
        }
        foreach (var member in members)
        {
            _out.Write((byte)member.Type.BinaryType);
        }
        foreach (var member in members)
        {
            TypeInfo(member.Type, libraryIdOf);
        }
        if (libraryId is { } id)
        {
            _out.Write(id);
        }
    }

    public void ClassWithId(int objectId, int metadataId)
    {
        Record(SerializationRecordType.ClassWithId);
        _out.Write(objectId);
        _out.Write(metadataId);
    }

    public void MemberReference(int idRef)
    {
        Record(SerializationRecordType.MemberReference);
        _out.Write(idRef);
    }

    /// <summary>A run of nulls in the most compact of the three null records.</summary>
    public void Nulls(int count)
    {
        if (count == 1)
        {
            Record(SerializationRecordType.ObjectNull);
        }
        else if (count < 256)
        {
            Record(SerializationRecordType.ObjectNullMultiple256);
            _out.Write((byte)count);
        }
        else
        {
            Record(SerializationRecordType.ObjectNullMultiple);
            _out.Write(count);
        }
    }

    public void MemberPrimitiveTyped(NrbfPrimitiveType type, object value)
    {
        Record(SerializationRecordType.MemberPrimitiveTyped);
        _out.Write((byte)type);
        Primitive(type, value);
    }

    public void ArraySinglePrimitive(int objectId, NrbfPrimitiveType type, IReadOnlyList<object> values)
    {
        Record(SerializationRecordType.ArraySinglePrimitive);
        _out.Write(objectId);
        _out.Write(values.Count);
        _out.Write((byte)type);
        foreach (var value in values)
        {
            Primitive(type, value);
        }
    }

    public void ArraySingle(SerializationRecordType kind, int objectId, int length)
    {
        Record(kind);
        _out.Write(objectId);
        _out.Write(length);
    }

    /// <summary>A single-dimension, zero-based BinaryArray of <paramref name="elementType"/>.</summary>
    public void BinaryArray(int objectId, int length, NrbfType elementType, Func<string?, int> libraryIdOf)
    {
        Record(SerializationRecordType.BinaryArray);
        _out.Write(objectId);
        _out.Write(SingleArray);
        _out.Write(1);
        _out.Write(length);
        _out.Write((byte)elementType.BinaryType);
        TypeInfo(elementType, libraryIdOf);
    }

    public void Primitive(NrbfPrimitiveType type, object value)
    {
        switch (type)
        {
            case NrbfPrimitiveType.Boolean: _out.Write((bool)value); break;
            case NrbfPrimitiveType.Byte: _out.Write((byte)value); break;
            case NrbfPrimitiveType.SByte: _out.Write((sbyte)value); break;
            case NrbfPrimitiveType.Int16: _out.Write((short)value); break;
            case NrbfPrimitiveType.UInt16: _out.Write((ushort)value); break;
            case NrbfPrimitiveType.Int32: _out.Write((int)value); break;
            case NrbfPrimitiveType.UInt32: _out.Write((uint)value); break;
            case NrbfPrimitiveType.Int64: _out.Write((long)value); break;
            case NrbfPrimitiveType.UInt64: _out.Write((ulong)value); break;
            case NrbfPrimitiveType.Single: _out.Write((float)value); break;
            case NrbfPrimitiveType.Double: _out.Write((double)value); break;
            default: throw new NotSupportedException($"Primitive type {type} is not written by this app.");
        }
    }

    private void TypeInfo(NrbfType type, Func<string?, int> libraryIdOf)
    {
        switch (type.BinaryType)
        {
            case NrbfBinaryType.Primitive:
            case NrbfBinaryType.PrimitiveArray:
                _out.Write((byte)type.PrimitiveType);
                break;
            case NrbfBinaryType.SystemClass:
                _out.Write(type.ClassName!);
                break;
            case NrbfBinaryType.Class:
                _out.Write(type.ClassName!);
                _out.Write(libraryIdOf(type.Library));
                break;
        }
    }

    private void Record(SerializationRecordType type) => _out.Write((byte)type);
}
