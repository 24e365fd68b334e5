/*
 * Checks the content URLs from the receiving side: each test generates a URL, parses its query and
 * works the token out again from the values read. The constructor installs an app whose settings
 * hold a known key, so that ServiceToken can use the same one. A fixed salt makes escaping
 * testable, while the default salt is used to show that URLs differ.
 */
using System.Security.Cryptography;
using System.Text;
using System.Web;
using AdditionalContent;
using Corvane.Engine.Core;

namespace Corvane.Game.Tests.Content;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because the installed app is
/// shared by the whole process.
/// </summary>
[Collection(AppState.Collection)]
public sealed class AdditionalContentEndPointTests : IDisposable
{
    private const string Key = "0f8e2a4c-1b3d-4e5f-9a7b-6c5d4e3f2a1b";

    private readonly AppState _app = new();

    /// <summary>
    /// Field initializers run before this body, so this app replaces the one AppState installed
    /// while using its folders. With three dollar signs only triple braces insert a value, and the
    /// JSON braces stay as text.
    /// </summary>
    public AdditionalContentEndPointTests() =>
        EngineApp.Install(new EngineApp(_app.DataPath, _app.AssetsPath) { Settings = AppSettings.FromJson($$$"""{"keys":{"contentKey":"{{{Key}}}"}}""") });

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_service_recomputes_the_token_from_the_salt_the_key_and_the_plain_texts_it_reads_back()
    {
        // A salt with every Base64 character a URL must escape, and a name and version that would break the query.
        var salt = new FixedSalt("a+b/c==");
        var url = new Uri(AdditionalContentEndPoint.GenerateUrl(ContentServer.UrlFormat, AdditionalContentEndPoint.ContentGroup.Accompaniment, "1 & 2", "rock&roll#1.mp3", salt));

        // Parsing undoes the URL escapes and reads a plain plus as a blank, so an unescaped salt
        // would come back as "a b/c==".
        var query = HttpUtility.ParseQueryString(url.Query);
        Assert.Equal(("accompaniment", "1 & 2", "rock&roll#1.mp3", "a+b/c=="), (query["g"], query["v"], query["cn"], query["s"]));
        Assert.Equal(ServiceToken(query["s"]!, Key, query["cn"]!, query["v"]!), query["t"]);
        Assert.DoesNotContain("+", url.Query, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_url_has_a_fresh_salt_and_token()
    {
        string Make() => AdditionalContentEndPoint.GenerateUrl(ContentServer.UrlFormat, AdditionalContentEndPoint.ContentGroup.Config, "1.0.0", "patch-data-config-android-ww.json");

        var first = HttpUtility.ParseQueryString(new Uri(Make()).Query);
        var second = HttpUtility.ParseQueryString(new Uri(Make()).Query);

        Assert.NotEqual(first["s"], second["s"]);
        Assert.NotEqual(first["t"], second["t"]);
        Assert.Equal(ServiceToken(first["s"]!, Key, "patch-data-config-android-ww.json", "1.0.0"), first["t"]);
    }

    [Theory]
    [InlineData(AdditionalContentEndPoint.ContentGroup.Config, "config")]
    [InlineData(AdditionalContentEndPoint.ContentGroup.AssetBundle, "asset-bundle")]
    [InlineData(AdditionalContentEndPoint.ContentGroup.Accompaniment, "accompaniment")]
    public void Groups_are_written_as_the_service_names_them(AdditionalContentEndPoint.ContentGroup group, string text) =>
        Assert.Equal(text, AdditionalContentEndPoint.ConvertContentGroupToString(group));

    [Fact]
    public void A_group_outside_the_list_is_refused_by_name()
    {
        var error = Assert.Throws<ArgumentException>(() => AdditionalContentEndPoint.ConvertContentGroupToString((AdditionalContentEndPoint.ContentGroup)7));

        // Only the start is compared, because .NET adds the parameter name to the message when one
        // is given.
        Assert.StartsWith("Unknown content group : 7", error.Message, StringComparison.Ordinal);
    }

    /// <summary>The token as the content service computes it.</summary>
    private static string ServiceToken(string salt, string key, string name, string version)
    {
        static string H(string text) => Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
        // Hashes are joined as Base64 text, not bytes, and the version enters only in the outer
        // step. Changing the order or the encoding changes the token.
        return H(H(H(salt) + H(key) + H(name)) + H(version));
    }

    private sealed class FixedSalt(string salt) : AdditionalContentEndPoint.SaltGenerator
    {
        public string GenerateSalt() => salt;
    }
}
