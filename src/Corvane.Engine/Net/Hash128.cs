using System.Globalization;

namespace Corvane.Engine.Net;

/// <summary>A 128-bit version stamp for cached downloads.</summary>
public readonly record struct Hash128(ulong High, ulong Low)
{
    /// <summary>The first 16 bytes of the SHA-256 of a text: the same text always gives the same version.</summary>
    public static Hash128 Compute(string text)
    {
        var digest = System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text));
        return new Hash128(BitConverter.ToUInt64(digest, 0), BitConverter.ToUInt64(digest, 8));
    }

    public override string ToString() => High.ToString("x16", CultureInfo.InvariantCulture) + Low.ToString("x16", CultureInfo.InvariantCulture);
}
