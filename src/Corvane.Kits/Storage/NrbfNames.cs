using System.Reflection;

namespace Corvane.Kits.Storage;

/// <summary>Class and library names as the runtime library writes them into streams.</summary>
public static class NrbfNames
{
    /// <summary>The runtime library's display name in streams, the one every reader maps to its own.</summary>
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>The library record's name for one of our own code libraries: simple name, version 0.0.0.0.</summary>
    public static string LibraryOf(Type type) => LibraryOf(type.Assembly);

    public static string LibraryOf(Assembly assembly) =>
        $"{assembly.GetName().Name}, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>A runtime-library type's assembly-qualified name, e.g. "System.String, mscorlib, ...".</summary>
    public static string CoreQualified(string typeName) => $"{typeName}, {CoreLibrary}";

    /// <summary>A generic runtime-library type over runtime-library arguments: "List`1[[System.String, mscorlib, ...]]".</summary>
    public static string CoreGeneric(string genericName, params string[] argumentTypeNames) =>
        $"{genericName}`{argumentTypeNames.Length}[{string.Join(",", argumentTypeNames.Select(a => $"[{CoreQualified(a)}]"))}]";

    /// <summary>A generic runtime-library type over arguments given with their own library names.</summary>
    public static string Generic(string genericName, params (string TypeName, string Library)[] arguments) =>
        $"{genericName}`{arguments.Length}[{string.Join(",", arguments.Select(a => $"[{a.TypeName}, {a.Library}]"))}]";

    public static string ListOf(string elementTypeName) => CoreGeneric("System.Collections.Generic.List", elementTypeName);

    /// <summary>The runtime library's class name for a boxed primitive.</summary>
    public static string OfPrimitive(NrbfPrimitiveType type) => type switch
    {
        NrbfPrimitiveType.Boolean => "System.Boolean",
        NrbfPrimitiveType.Byte => "System.Byte",
        NrbfPrimitiveType.SByte => "System.SByte",
        NrbfPrimitiveType.Char => "System.Char",
        NrbfPrimitiveType.Int16 => "System.Int16",
        NrbfPrimitiveType.UInt16 => "System.UInt16",
        NrbfPrimitiveType.Int32 => "System.Int32",
        NrbfPrimitiveType.UInt32 => "System.UInt32",
        NrbfPrimitiveType.Int64 => "System.Int64",
        NrbfPrimitiveType.UInt64 => "System.UInt64",
        NrbfPrimitiveType.Single => "System.Single",
        NrbfPrimitiveType.Double => "System.Double",
        _ => throw new NotSupportedException($"Primitive type {type} is not written by this app."),
    };
}
