using System.Security.Cryptography;
using System.Text;

namespace Corvane.Services.Content;

/// <summary>
/// The salted token of a content request. The game mixes the shared key with the request's salt,
/// content name and version; recomputing it here proves the request comes from a build that holds the key.
/// </summary>
internal static class ContentToken
{
    /// <summary>The standard Base64 text of the SHA-256 digest of the UTF-8 bytes of <paramref name="text"/>.</summary>
    public static string Hash(string text) => Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    public static string Compute(string key, string version, string name, string salt)
    {
        var mixed = Hash(Hash(salt) + Hash(key) + Hash(name));
        return Hash(mixed + Hash(version));
    }

    public static bool Verify(string key, string version, string name, string salt, string token) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(Compute(key, version, name, salt)), Encoding.UTF8.GetBytes(token));
}
