using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.Serialization;

namespace Corvane.Kits.Storage;

/// <summary>
/// Takes known shapes out of decoded records. Every check is against the shape the caller
/// expects; class names are compared without their libraries, and no type is ever made from
/// a name in the stream. A mismatch fails with <see cref="SerializationException"/>.
/// </summary>
public static class NrbfRead
{
    /// <summary>More elements than any of our files holds; a larger array is hostile, not data.</summary>
    public const int MaxElements = 1 << 16;

    public static string String(SerializationRecord? record) =>
        record is PrimitiveTypeRecord<string> text ? text.Value : throw Mismatch("a string");

    /// <summary>A primitive on its own, boxed: an Int32, a Boolean, a DateTime ...</summary>
    public static T Primitive<T>(SerializationRecord? record)
        where T : unmanaged =>
        record is PrimitiveTypeRecord<T> primitive ? primitive.Value : throw Mismatch(typeof(T).Name);

    /// <summary>A class record of the given namespace-qualified name, whatever library it names.</summary>
    public static ClassRecord Class(SerializationRecord? record, string fullName) =>
        record is ClassRecord c && !c.TypeName.IsConstructedGenericType && c.TypeName.FullName == fullName
            ? c
            : throw Mismatch(fullName);

    /// <summary>An enumeration of our own code, with its value as stored; the owner checks its range.</summary>
    public static TEnum Enum<TEnum>(SerializationRecord? record)
        where TEnum : struct, Enum
    {
        var value = Class(record, typeof(TEnum).FullName!).GetInt32("value__");
        return (TEnum)System.Enum.ToObject(typeof(TEnum), value);
    }

    /// <summary>The first "_size" elements of a generic list of objects of the given element type.</summary>
    public static List<T> List<T>(SerializationRecord? record, string elementTypeName, Func<SerializationRecord?, T> element)
    {
        var list = Generic(record, "System.Collections.Generic.List`1", elementTypeName);
        var items = Elements(list.GetArrayRecord("_items"));
        return [.. items.Take(Size(list, items.Length)).Select(element)];
    }

    /// <summary>A list of strings; a null element makes it unreadable, since none of our lists holds one.</summary>
    public static List<string> StringList(SerializationRecord? record)
    {
        var list = Generic(record, "System.Collections.Generic.List`1", "System.String");
        var items = list.GetArrayRecord("_items") is SZArrayRecord<string> strings && strings.Length <= MaxElements
            ? strings.GetArray()
            : throw Mismatch("an array of strings");
        return [.. items.Take(Size(list, items.Length)).Select(s => s ?? throw Mismatch("no null in the list"))];
    }

    /// <summary>A dictionary of string keys; <paramref name="value"/> reads each pair's "value" member.</summary>
    public static Dictionary<string, TValue> StringKeyedDictionary<TValue>(
        SerializationRecord? record, string valueTypeName, Func<ClassRecord, string, TValue> value)
    {
        var dictionary = Generic(record, "System.Collections.Generic.Dictionary`2", "System.String", valueTypeName);
        var result = new Dictionary<string, TValue>();
        if (!dictionary.HasMember("KeyValuePairs"))
        {
            return result;
        }
        foreach (var entry in Elements(dictionary.GetArrayRecord("KeyValuePairs")))
        {
            var pair = entry as ClassRecord ?? throw Mismatch("a key-value pair");
            var key = pair.GetString("key") ?? throw Mismatch("a key");
            if (!result.TryAdd(key, value(pair, "value")))
            {
                throw Mismatch("distinct keys");
            }
        }
        return result;
    }

    /// <summary>A primitive array, such as the Int32 array of a structure's member.</summary>
    public static T[] PrimitiveArray<T>(ArrayRecord? record)
        where T : unmanaged =>
        record is SZArrayRecord<T> array && array.Length <= MaxElements ? array.GetArray() : throw Mismatch($"an array of {typeof(T).Name}");

    /// <summary>The slots of an array of objects, nulls included, after the size check.</summary>
    public static SerializationRecord?[] Elements(ArrayRecord? record) =>
        record is SZArrayRecord<SerializationRecord> objects && objects.Length <= MaxElements
            ? objects.GetArray()
            : throw Mismatch("a single-dimension array of objects of a sane length");

    private static int Size(ClassRecord list, int capacity)
    {
        var size = list.GetInt32("_size");
        return size >= 0 && size <= capacity ? size : throw Mismatch("a list size within its array");
    }

    private static ClassRecord Generic(SerializationRecord? record, string definition, params string[] arguments)
    {
        if (record is ClassRecord c && IsGeneric(c.TypeName, definition, arguments))
        {
            return c;
        }
        throw Mismatch(definition);
    }

    private static bool IsGeneric(TypeName name, string definition, string[] arguments)
    {
        if (!name.IsConstructedGenericType || name.GetGenericTypeDefinition().FullName != definition)
        {
            return false;
        }
        var actual = name.GetGenericArguments();
        return actual.Length == arguments.Length && actual.Select(a => a.FullName).SequenceEqual(arguments);
    }

    private static SerializationException Mismatch(string expected) => new($"Expected {expected}.");
}
