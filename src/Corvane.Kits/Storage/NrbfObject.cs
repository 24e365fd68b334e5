namespace Corvane.Kits.Storage;

/// <summary>An object of a stream: a class record or an array, with the type a member holding it declares.</summary>
public abstract class NrbfObject
{
    private protected NrbfObject()
    {
    }

    /// <summary>The declared type of a member that holds this object, unless the member says otherwise.</summary>
    public abstract NrbfType DeclaredType { get; }
}
