namespace AdditionalContent;

public static partial class AdditionalContentEndPoint
{
    /// <summary>A request token and the salt it was made with; both go in the URL.</summary>
    public sealed class TokenHolder(string value, string salt)
    {
        public string Value { get; } = value;

        public string Salt { get; } = salt;
    }
}
