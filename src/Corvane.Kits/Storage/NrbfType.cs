namespace Corvane.Kits.Storage;

/// <summary>The declared type of a class member or array element, as a class record lists it.</summary>
public sealed record NrbfType
{
    private NrbfType(NrbfBinaryType binaryType, NrbfPrimitiveType primitiveType = default, string? className = null, string? library = null)
    {
        BinaryType = binaryType;
        PrimitiveType = primitiveType;
        ClassName = className;
        Library = library;
    }

    public NrbfBinaryType BinaryType { get; }

    public NrbfPrimitiveType PrimitiveType { get; }

    public string? ClassName { get; }

    /// <summary>The declaring library's display name; null for the runtime library's own classes.</summary>
    public string? Library { get; }

    public static NrbfType String { get; } = new(NrbfBinaryType.String);

    public static NrbfType Object { get; } = new(NrbfBinaryType.Object);

    public static NrbfType StringArray { get; } = new(NrbfBinaryType.StringArray);

    public static NrbfType ObjectArray { get; } = new(NrbfBinaryType.ObjectArray);

    public static NrbfType Primitive(NrbfPrimitiveType type) => new(NrbfBinaryType.Primitive, type);

    public static NrbfType PrimitiveArray(NrbfPrimitiveType type) => new(NrbfBinaryType.PrimitiveArray, type);

    /// <summary>A class (or structure) type; with no library it is one of the runtime library's.</summary>
    public static NrbfType Class(string className, string? library) =>
        library is null ? new(NrbfBinaryType.SystemClass, className: className) : new(NrbfBinaryType.Class, className: className, library: library);
}
