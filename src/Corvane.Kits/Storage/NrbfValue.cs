namespace Corvane.Kits.Storage;

/// <summary>What stands in one member or array slot: nothing, a primitive, a string or an object.</summary>
public readonly struct NrbfValue
{
    private NrbfValue(NrbfValueKind kind, object? payload, NrbfPrimitiveType primitiveType = default)
    {
        Kind = kind;
        Payload = payload;
        PrimitiveType = primitiveType;
    }

    public static NrbfValue Null => default;

    internal NrbfValueKind Kind { get; }

    internal object? Payload { get; }

    internal NrbfPrimitiveType PrimitiveType { get; }

    public static NrbfValue Of(string? text) => text is null ? Null : new(NrbfValueKind.String, text);

    /// <summary>An object in the slot: a structure is written in place, anything else by reference.</summary>
    public static NrbfValue Of(NrbfObject? value) => value switch
    {
        null => Null,
        NrbfClass { IsValueType: true } structure => new(NrbfValueKind.Inline, structure),
        _ => new(NrbfValueKind.Reference, value),
    };

    public static NrbfValue Primitive(NrbfPrimitiveType type, object value) => new(NrbfValueKind.Primitive, value, type);

    public static NrbfValue Of(int value) => Primitive(NrbfPrimitiveType.Int32, value);

    public static NrbfValue Of(bool value) => Primitive(NrbfPrimitiveType.Boolean, value);

    public static NrbfValue Of(long value) => Primitive(NrbfPrimitiveType.Int64, value);

    public static NrbfValue Of(double value) => Primitive(NrbfPrimitiveType.Double, value);
}
