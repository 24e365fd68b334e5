namespace Corvane.Kits.Storage;

/// <summary>A single-dimension, zero-based array: of strings, of one primitive type, of objects or of one class.</summary>
public sealed class NrbfArray : NrbfObject
{
    private NrbfArray(NrbfType elementType, IReadOnlyList<NrbfValue> elements)
    {
        ElementType = elementType;
        Elements = elements;
    }

    public NrbfType ElementType { get; }

    public IReadOnlyList<NrbfValue> Elements { get; }

    public override NrbfType DeclaredType => ElementType.BinaryType switch
    {
        NrbfBinaryType.String => NrbfType.StringArray,
        NrbfBinaryType.Object => NrbfType.ObjectArray,
        NrbfBinaryType.Primitive => NrbfType.PrimitiveArray(ElementType.PrimitiveType),
        _ => NrbfType.Class(ElementType.ClassName + "[]", ElementType.Library),
    };

    public static NrbfArray Strings(IEnumerable<string?> items) =>
        new(NrbfType.String, items.Select(NrbfValue.Of).ToList());

    public static NrbfArray Int32s(IEnumerable<int> items) =>
        new(NrbfType.Primitive(NrbfPrimitiveType.Int32), items.Select(NrbfValue.Of).ToList());

    /// <summary>An array whose elements are declared as plain objects.</summary>
    public static NrbfArray Objects(IReadOnlyList<NrbfValue> elements) => new(NrbfType.Object, elements);

    /// <summary>An array of one class (or structure, or interface) type; elements are objects or nulls.</summary>
    public static NrbfArray OfClass(NrbfType elementType, IEnumerable<NrbfObject?> elements) =>
        new(elementType, elements.Select(NrbfValue.Of).ToList());
}
