namespace Corvane.Kits.Storage;

internal enum NrbfValueKind
{
    Null,
    Primitive,
    String,
    Reference,
    Inline,
}
