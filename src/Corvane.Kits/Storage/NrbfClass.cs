namespace Corvane.Kits.Storage;

/// <summary>
/// A class record: its namespace-qualified name, its library (none for the runtime library's classes)
/// and its members in declaration order. A structure is written in place wherever it is held.
/// </summary>
public sealed class NrbfClass(string name, string? library, bool isValueType = false) : NrbfObject
{
    private readonly List<NrbfMember> _members = [];

    public string Name { get; } = name;

    public string? Library { get; } = library;

    public bool IsValueType { get; } = isValueType;

    public IReadOnlyList<NrbfMember> Members => _members;

    public override NrbfType DeclaredType => NrbfType.Class(Name, Library);

    public NrbfClass Member(string memberName, NrbfType type, NrbfValue value)
    {
        _members.Add(new NrbfMember(memberName, type, value));
        return this;
    }

    public NrbfClass Primitive(string memberName, NrbfPrimitiveType type, object value) =>
        Member(memberName, NrbfType.Primitive(type), NrbfValue.Primitive(type, value));

    public NrbfClass Int32(string memberName, int value) => Primitive(memberName, NrbfPrimitiveType.Int32, value);

    public NrbfClass Boolean(string memberName, bool value) => Primitive(memberName, NrbfPrimitiveType.Boolean, value);

    public NrbfClass Int64(string memberName, long value) => Primitive(memberName, NrbfPrimitiveType.Int64, value);

    public NrbfClass UInt64(string memberName, ulong value) => Primitive(memberName, NrbfPrimitiveType.UInt64, value);

    public NrbfClass String(string memberName, string? value) => Member(memberName, NrbfType.String, NrbfValue.Of(value));

    /// <summary>A member holding an object, declared as the object's own type.</summary>
    public NrbfClass Object(string memberName, NrbfObject value) => Member(memberName, value.DeclaredType, NrbfValue.Of(value));

    /// <summary>A member holding an object (or nothing) under a declared type of the caller's.</summary>
    public NrbfClass Object(string memberName, NrbfType declared, NrbfObject? value) => Member(memberName, declared, NrbfValue.Of(value));
}
