/*
 * Sends HTTP requests to the content route of a locally started service and checks what it sends
 * and what it refuses. InitializeAsync starts a service and fills its content folder before each
 * test, and DisposeAsync stops it afterwards. Addresses mostly come from ContentFixtures.Url,
 * which signs them validly unless a test passes its own token. Where a status alone does not tell
 * why a request was refused, the test also looks for the reason in the captured log.
 */
using System.Net;
using System.Text;
using Corvane.Services.Content;
using Microsoft.Extensions.Logging;

namespace Corvane.Services.Tests.Content;

public sealed class ContentRouteTests : IAsyncLifetime
{
    /// <summary>
    /// Set by InitializeAsync, which xUnit awaits before the test body; a test that needs other
    /// settings may replace it, and DisposeAsync then stops the replacement.
    /// </summary>
    private LocalServices _services = null!;

    public async Task InitializeAsync()
    {
        _services = await LocalServices.StartAsync();
        // The folder is known only once the service has started, so the route has to find files
        // that were added after its start.
        ContentFixtures.Fill(_services);
    }

    public async Task DisposeAsync() => await _services.DisposeAsync();

    [Theory]
    [InlineData(ContentLibrary.ConfigGroup, "1.0.0", ContentFixtures.ConfigName, "application/json")]
    [InlineData(ContentLibrary.AssetBundleGroup, "1.0.0", ContentFixtures.BundleName, "application/octet-stream")]
    [InlineData(ContentLibrary.AccompanimentGroup, "1", ContentFixtures.AccompanimentName, "audio/mpeg")]
    public async Task Each_group_sends_its_file_to_a_request_with_a_valid_token(string group, string version, string name, string contentType)
    {
        using var response = await _services.Http.GetAsync(ContentFixtures.Url(group, version, name));

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(contentType, response.Content.Headers.ContentType?.MediaType);
        Assert.Equal(File.ReadAllBytes(Path.Combine(_services.ContentFolder, group, name)), await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task A_token_made_the_documented_way_is_accepted_with_its_escaped_salt()
    {
        // Worked out by hand: salt "anSB...=" holds "/", "+" and "=", which travel percent-encoded.
        const string salt = "anSB1YPA4RHT7TI/7llCSQkhcpdiytdH+lYD2huScZM=";
        const string token = "2NHCsB7V9Etylj/f2rXe65tnz+zutKRrR6hwFY7e8Uk=";

        // The token is a literal and not a result of ContentToken.Compute, so a change to the
        // algorithm fails here even though the other tests, which use Compute on their side too,
        // would still agree with the service. A change to the content key or to ConfigName needs a
        // new token.
        using var response = await _services.Http.GetAsync(ContentFixtures.Url(ContentLibrary.ConfigGroup, "1.0.0", ContentFixtures.ConfigName, token, salt));

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(ContentFixtures.Config, await response.Content.ReadAsStringAsync());
    }

    [Theory]
    [InlineData("another key")]
    [InlineData("another name")]
    [InlineData("another version")]
    [InlineData("another salt")]
    public async Task A_wrong_token_is_refused(string what)
    {
        const string version = "1.0.0", name = ContentFixtures.ConfigName, salt = "c2FsdA==";
        // One input differs in each case while the request below stays the same: for "another
        // version" the token is made for 1.0.1 but 1.0.0 is asked for.
        var token = what switch
        {
            "another key" => ContentToken.Compute("1c9a4f0e-0000-4000-8000-000000000000", version, name, salt),
            "another name" => ContentToken.Compute(LocalServices.ContentKey, version, "patch-data-config-ios-ww.json", salt),
            "another version" => ContentToken.Compute(LocalServices.ContentKey, "1.0.1", name, salt),
            _ => ContentToken.Compute(LocalServices.ContentKey, version, name, "b3RoZXI="),
        };

        using var response = await _services.Http.GetAsync(ContentFixtures.Url(ContentLibrary.ConfigGroup, version, name, token, salt));

        Assert.Equal(HttpStatusCode.Forbidden, response.StatusCode);
        Assert.Contains(_services.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("the token does not match", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("/content?g=songs&v=1.0.0&cn=a.json&t=x&s=y")]
    [InlineData("/content?g=config&v=1.0.0&cn=../data/users.json&t=x&s=y")]
    [InlineData("/content?g=config&v=1.0.0&cn=%2Fetc%2Fpasswd&t=x&s=y")]
    [InlineData("/content?g=config&v=1.0.0&cn=a.json&s=y")]
    [InlineData("/content?g=config&cn=a.json&t=x&s=y")]
    public async Task A_malformed_request_is_a_bad_request(string url)
    {
        // Each address breaks one rule: the group, a name that climbs out of its folder, a name
        // that decodes to a rooted path, a missing token, a missing version. The answer is 400 and
        // not 403 even where the token "x" could not match, so the form of a request is judged
        // before its token.
        using var response = await _services.Http.GetAsync(url);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
    }

    [Fact]
    public async Task A_bundle_without_the_app_version_in_its_name_serves_every_version()
    {
        // Fill wrote the bundle only under its plain name, so the route has to fall back from
        // "-2.3.4" to that name. The token is made for the longer name, the one in the request.
        using var response = await _services.Http.GetAsync(ContentFixtures.Url(ContentLibrary.AssetBundleGroup, "2.3.4", ContentFixtures.BundleName + "-2.3.4"));

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // Zip entries carry the time they were created, so two builds of the same bundle can
        // differ in bytes but not in length.
        Assert.Equal(ContentFixtures.SongBundle().Length, (await response.Content.ReadAsByteArrayAsync()).Length);
    }

    [Fact]
    public async Task A_file_that_is_not_there_is_not_found()
    {
        // The token is valid here, so the 404 is about the file and not about a refused token.
        using var response = await _services.Http.GetAsync(ContentFixtures.Url(ContentLibrary.AccompanimentGroup, "1", "never-written.mp3"));

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    /// <summary>
    /// The first value only labels a failure. Each bundle breaks a different rule: a program's
    /// opening bytes under a plain name, a library's name over plain text, a nested zip, an
    /// escaping path, a size, a wrong format. The silence packs down to a few kilobytes, so only
    /// its unpacked 2,097,152 bytes exceed the bound of 1,048,576 set in the test.
    /// </summary>
    public static TheoryData<string, byte[]> UnfitBundles => new()
    {
        { "a program", ContentFixtures.Bundle(("patch-data-list", "{}"u8.ToArray()), ("helper", [0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1, 1])) },
        { "a library by name", ContentFixtures.Bundle(("Songs.dll", "just text"u8.ToArray())) },
        { "an archive inside", ContentFixtures.Bundle(("inner", ContentFixtures.Bundle(("a.json", "{}"u8.ToArray())))) },
        { "a path outside", ContentFixtures.Bundle(("../../escape.json", "{}"u8.ToArray())) },
        { "too large once unpacked", ContentFixtures.Bundle(("silence.bin", new byte[2 * 1024 * 1024])) },
        { "not a zip at all", Encoding.UTF8.GetBytes("plain text") },
    };

    [Theory]
    [MemberData(nameof(UnfitBundles))]
    public async Task A_bundle_that_is_not_plain_data_within_bounds_is_never_sent(string what, byte[] bundle)
    {
        // The bound is given at start, so the service from InitializeAsync is stopped and another
        // takes its place. The new one has its own folder to fill, this time with the unfit
        // bundle.
        await _services.DisposeAsync();
        _services = await LocalServices.StartAsync("--Services:Content:MaxBundleBytes=1048576");
        ContentFixtures.Fill(_services, bundle);

        using var response = await _services.Http.GetAsync(ContentFixtures.Url(ContentLibrary.AssetBundleGroup, "1.0.0", ContentFixtures.BundleName));

        Assert.True(response.StatusCode == HttpStatusCode.NotFound, what);
        // A missing file gives 404 as well, so the error line is what proves that the bundle was
        // found and held back.
        Assert.Contains(_services.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("is not sent", StringComparison.Ordinal));
    }
}
