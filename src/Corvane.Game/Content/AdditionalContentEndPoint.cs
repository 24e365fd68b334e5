using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Corvane.Engine.Core;

namespace AdditionalContent;

/// <summary>
/// Builds the URLs of the content service: the group, version and name of the content, and a salted token made
/// with the content key that the service shares, so that it knows the request comes from the app. The key itself
/// never travels.
/// </summary>
public static partial class AdditionalContentEndPoint
{
    /// <summary>The setting holding the content key, a GUID text shared with the content service.</summary>
    public const string ContentKeySetting = "keys.contentKey";

    /// <summary>The salt generator of every URL built without one.</summary>
    public static readonly SaltGenerator StaticRandomSaltGenerator = new RandomSaltGenerator();

    public static string ContentKey => EngineApp.Current.Settings.GetString(ContentKeySetting);

    public static string GenerateUrl(string urlBase, ContentGroup contentGroup, string contentVersion, string contentName) =>
        GenerateUrl(urlBase, contentGroup, contentVersion, contentName, StaticRandomSaltGenerator);

    /// <summary>
    /// The URL for one piece of content, from the "content_url" format. Version and name are escaped as well as the
    /// token and salt, so that a name holding '&amp;' or '#' cannot change what is asked for; the token is made from
    /// the texts themselves.
    /// </summary>
    public static string GenerateUrl(string urlBase, ContentGroup contentGroup, string contentVersion, string contentName, SaltGenerator saltGenerator)
    {
        var group = ConvertContentGroupToString(contentGroup);
        var token = GenerateTokenHolder(ContentKey, contentVersion, contentName, saltGenerator);
        return string.Format(
            CultureInfo.InvariantCulture,
            urlBase,
            group,
            Uri.EscapeDataString(contentVersion),
            Uri.EscapeDataString(contentName),
            Uri.EscapeDataString(token.Value),
            Uri.EscapeDataString(token.Salt));
    }

    public static string ConvertContentGroupToString(ContentGroup contentGroup) => contentGroup switch
    {
        ContentGroup.Config => "config",
        ContentGroup.AssetBundle => "asset-bundle",
        ContentGroup.Accompaniment => "accompaniment",
        _ => throw new ArgumentException("Unknown content group : " + contentGroup, nameof(contentGroup)),
    };

    /// <summary>A fresh salt and the token H(H(H(salt) + H(key) + H(name)) + H(version)).</summary>
    public static TokenHolder GenerateTokenHolder(string key, string contentVersion, string contentName, SaltGenerator saltGenerator)
    {
        using var hasher = SHA256.Create();
        var encoder = new UTF8Encoding(false);
        var salt = saltGenerator.GenerateSalt();
        var a = B64EncodedSha256Hash(salt, hasher, encoder);
        var b = B64EncodedSha256Hash(key, hasher, encoder);
        var c = B64EncodedSha256Hash(contentName, hasher, encoder);
        var d = B64EncodedSha256Hash(a + b + c, hasher, encoder);
        var token = B64EncodedSha256Hash(d + B64EncodedSha256Hash(contentVersion, hasher, encoder), hasher, encoder);
        return new TokenHolder(token, salt);
    }

    /// <summary>The padded Base64 text of the SHA-256 of the message's bytes.</summary>
    public static string B64EncodedSha256Hash(string message, SHA256 hasher, Encoding encoder) =>
        Convert.ToBase64String(hasher.ComputeHash(encoder.GetBytes(message)));
}
