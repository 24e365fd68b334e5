using System.Security.Cryptography;
using System.Text;

namespace Corvane.Services.Common;

/// <summary>Named secrets that a request presents in a header; compared in constant time, never logged.</summary>
internal sealed class KeyRing(IReadOnlyDictionary<string, string> keys)
{
    /// <summary>The name of the key that <paramref name="presented"/> equals, or null.</summary>
    public string? Match(string? presented)
    {
        if (string.IsNullOrEmpty(presented))
        {
            return null;
        }

        var bytes = Encoding.UTF8.GetBytes(presented);
        string? match = null;
        foreach (var (name, value) in keys)
        {
            // Every key is compared, so that the time taken tells nothing of which one came close.
            if (CryptographicOperations.FixedTimeEquals(bytes, Encoding.UTF8.GetBytes(value)))
            {
                match = name;
            }
        }

        return match;
    }

    public static KeyRing Of(IEnumerable<string> values) => new(values.ToDictionary(v => v, v => v));
}
