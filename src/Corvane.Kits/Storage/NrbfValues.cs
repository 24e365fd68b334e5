namespace Corvane.Kits.Storage;

/// <summary>The records of the runtime library's own values: boxed primitives, dates, enumerations, lists and dictionaries.</summary>
public static class NrbfValues
{
    private const string ListName = "System.Collections.Generic.List";
    private const string DictionaryName = "System.Collections.Generic.Dictionary";

    /// <summary>A primitive on its own, as the class record of its runtime type with the one member "m_value".</summary>
    public static NrbfClass Boxed(NrbfPrimitiveType type, object value) =>
        new NrbfClass(NrbfNames.OfPrimitive(type), library: null, isValueType: true).Primitive("m_value", type, value);

    /// <summary>A date and time: its ticks, and the same ticks with the kind in the top two bits.</summary>
    public static NrbfClass DateTime(DateTime value)
    {
        ulong kind = value.Kind switch
        {
            DateTimeKind.Utc => 1,
            DateTimeKind.Local => 2,
            _ => 0,
        };
        return new NrbfClass("System.DateTime", library: null, isValueType: true)
            .Int64("ticks", value.Ticks)
            .UInt64("dateData", (ulong)value.Ticks | (kind << 62));
    }

    /// <summary>An enumeration of our own code, named as the runtime names it (nested types with '+').</summary>
    public static NrbfClass Enum<TEnum>(TEnum value)
        where TEnum : struct, Enum
    {
        if (System.Enum.GetUnderlyingType(typeof(TEnum)) != typeof(int))
        {
            throw new NotSupportedException($"{typeof(TEnum)} is not a 32-bit enumeration.");
        }
        return new NrbfClass(typeof(TEnum).FullName!, NrbfNames.LibraryOf(typeof(TEnum)), isValueType: true)
            .Int32("value__", Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>A generic list: its backing array, which may be longer than the list, its size and change counter.</summary>
    public static NrbfClass List(string listClassName, NrbfArray items, int size, int version) =>
        new NrbfClass(listClassName, library: null)
            .Object("_items", items)
            .Int32("_size", size)
            .Int32("_version", version);

    public static NrbfClass StringList(IEnumerable<string?> items)
    {
        var array = NrbfArray.Strings(items);
        return List(NrbfNames.ListOf("System.String"), array, array.Elements.Count, array.Elements.Count);
    }

    /// <summary>A dictionary of runtime-library key and value types, e.g. "System.String" to "System.Int32".</summary>
    public static NrbfClass Dictionary(
        (string Name, NrbfType Type) key,
        (string Name, NrbfType Type) value,
        IReadOnlyCollection<(NrbfValue Key, NrbfValue Value)> pairs)
    {
        var className = NrbfNames.CoreGeneric(DictionaryName, key.Name, value.Name);
        var comparer = new NrbfClass(NrbfNames.CoreGeneric("System.Collections.Generic.GenericEqualityComparer", key.Name), library: null);
        var record = new NrbfClass(className, library: null)
            .Int32("Version", pairs.Count)
            .Object("Comparer", NrbfType.Class(NrbfNames.CoreGeneric("System.Collections.Generic.IEqualityComparer", key.Name), null), comparer)
            .Int32("HashSize", HashSize(pairs.Count));
        if (pairs.Count == 0)
        {
            return record;
        }

        var pairName = NrbfNames.CoreGeneric("System.Collections.Generic.KeyValuePair", key.Name, value.Name);
        var entries = pairs.Select(pair => new NrbfClass(pairName, library: null, isValueType: true)
            .Member("key", key.Type, pair.Key)
            .Member("value", value.Type, pair.Value));
        return record.Object("KeyValuePairs", NrbfArray.OfClass(NrbfType.Class(pairName, null), entries));
    }

    public static NrbfClass StringToInt32Dictionary(IEnumerable<KeyValuePair<string, int>> entries) =>
        Dictionary(
            ("System.String", NrbfType.String),
            ("System.Int32", NrbfType.Primitive(NrbfPrimitiveType.Int32)),
            entries.Select(e => (NrbfValue.Of(e.Key), NrbfValue.Of(e.Value))).ToList());

    public static NrbfClass StringToBooleanDictionary(IEnumerable<KeyValuePair<string, bool>> entries) =>
        Dictionary(
            ("System.String", NrbfType.String),
            ("System.Boolean", NrbfType.Primitive(NrbfPrimitiveType.Boolean)),
            entries.Select(e => (NrbfValue.Of(e.Key), NrbfValue.Of(e.Value))).ToList());

    private static int HashSize(int count)
    {
        if (count == 0)
        {
            return 0;
        }
        // A prime table at least as large as the entries, as the dictionary itself keeps.
        var size = Math.Max(3, count);
        while (!IsPrime(size))
        {
            size++;
        }
        return size;
    }

    private static bool IsPrime(int n)
    {
        for (var d = 2; d * d <= n; d++)
        {
            if (n % d == 0)
            {
                return false;
            }
        }
        return true;
    }
}
