namespace Corvane.Kits.Storage;

/// <summary>One member of a class record: its name, its declared type and what it holds.</summary>
public sealed record NrbfMember(string Name, NrbfType Type, NrbfValue Value);
