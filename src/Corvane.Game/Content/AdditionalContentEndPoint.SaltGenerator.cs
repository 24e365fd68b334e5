namespace AdditionalContent;

public static partial class AdditionalContentEndPoint
{
    /// <summary>Makes the salt of one URL.</summary>
    public interface SaltGenerator
    {
        string GenerateSalt();
    }
}
