namespace Brolt.Kit.BaseKit.Utils;

/// <summary>Argument checks of the kits' constructors.</summary>
public static class Precondition
{
    public static void CheckNotNull(object? o) => CheckNotNull(o, "Object is null");

    public static void CheckNotNull(object? o, string errorMessage)
    {
        if (o is null)
        {
            throw new Exception(errorMessage);
        }
    }
}
