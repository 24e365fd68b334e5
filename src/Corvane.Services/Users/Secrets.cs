using System.Security.Cryptography;
using System.Text;

namespace Corvane.Services.Users;

/// <summary>Random tokens, and the digests under which they are stored and looked up.</summary>
internal static class Secrets
{
    public static string NewToken() => Base64Url(RandomNumberGenerator.GetBytes(32));

    public static string NewId() => Guid.NewGuid().ToString("D");

    /// <summary>Tokens are long and random, so one fast digest is enough to keep them out of the store.</summary>
    public static string Digest(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
