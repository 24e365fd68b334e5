namespace Utils;

/// <summary>The constructors' check of their required arguments.</summary>
public static class Precondition
{
    public static void CheckNotNull(object? o)
    {
        if (o is null)
        {
            throw new Exception("Object is null");
        }
    }
}
