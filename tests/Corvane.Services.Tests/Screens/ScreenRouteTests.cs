/*
 * Tests the screen experiment endpoints in the order a client calls them: "abtest" names the
 * running test, "dynamic-screen" assigns an installation a variation with its patch_id, and
 * "download" returns the zip of that patch_id. InitializeAsync starts a server and fills its
 * screens folder with a test of two variations and three packages. Variation and Send hide the
 * request details, and the theory covers the calls that must be refused.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text;
using Corvane.Services.Screens;
using Corvane.Services.Tests.Content;

namespace Corvane.Services.Tests.Screens;

public sealed class ScreenRouteTests : IAsyncLifetime
{
    /// <summary>
    /// Also written out as plain text in the theory below. Change both together, or the case
    /// without an installation_id would name an unknown test as well and no longer check one thing.
    /// </summary>
    private const string AbtestId = "launch-carousel-2";
    private const string Server = "/screens/corvane/v4/";

    private LocalServices _services = null!;

    public async Task InitializeAsync()
    {
        _services = await LocalServices.StartAsync();
        // Written while the server is already running, so the tests need an app that picks up the
        // folder's content after its start. With $$, a value goes in double braces and single
        // braces stay plain JSON.
        File.WriteAllText(Path.Combine(_services.ScreensFolder, ScreenCatalog.TestFileName), $$"""
            {"abtest_id":"{{AbtestId}}","variations":[
              {"abtest_variation":"A","patch_id":"carousel-a"},
              {"abtest_variation":"B","patch_id":"carousel-b"}]}
            """);
        File.WriteAllBytes(Path.Combine(_services.ScreensFolder, "carousel-a.zip"), Package("a"));
        File.WriteAllBytes(Path.Combine(_services.ScreensFolder, "carousel-b.zip"), Package("b"));
        // A package on disk that no variation names. The theory expects 404 for it, so the
        // presence of a file is not enough for a download.
        File.WriteAllBytes(Path.Combine(_services.ScreensFolder, "retired.zip"), Package("old"));
    }

    public async Task DisposeAsync() => await _services.DisposeAsync();

    [Fact]
    public async Task An_installation_gets_the_test_then_always_the_same_variation_and_its_package()
    {
        using var abtest = await Send(HttpMethod.Get, "abtest", null);
        Assert.Equal(HttpStatusCode.OK, abtest.StatusCode);
        Assert.Equal(AbtestId, (await abtest.Content.ReadFromJsonAsync<Dictionary<string, string>>())!["abtest_id"]);

        var first = await Variation("0f8fad5b-d9cb-469f-a165-70867728950e");
        var again = await Variation("0f8fad5b-d9cb-469f-a165-70867728950e");
        // Which variation comes out is left open; what counts is that the same installation_id
        // gets equal answers.
        Assert.Equal(first, again);

        // Uses the patch_id just received, so the download check holds for either variation.
        using var download = await Send(HttpMethod.Post, "download", $$"""{"patch_id":"{{first["patch_id"]}}"}""");
        Assert.Equal(HttpStatusCode.OK, download.StatusCode);
        Assert.Equal("application/zip", download.Content.Headers.ContentType?.MediaType);
        Assert.Equal(File.ReadAllBytes(Path.Combine(_services.ScreensFolder, first["patch_id"] + ".zip")), await download.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task Installations_are_spread_over_both_variations()
    {
        var seen = new HashSet<string>();
        // Each id is random. With an even split, the chance that all 40 land on one side is 2 *
        // (1/2)^40, about 2 in a million million, so a false failure is not a practical concern.
        for (var i = 0; i < 40; i++)
        {
            var variation = await Variation(Guid.NewGuid().ToString());
            Assert.Equal(variation["abtest_variation"] == "A" ? "carousel-a" : "carousel-b", variation["patch_id"]);
            seen.Add(variation["abtest_variation"]);
        }

        // Sorted first, because a HashSet promises no order.
        Assert.Equal(["A", "B"], seen.Order());
    }

    /// <summary>
    /// Each refused case differs from a good request in one point: the key, the app in the path,
    /// the test id, the missing installation_id or the patch_id. The last patch_id leads out of the
    /// screens folder and back in, to the existing carousel-a.zip, so a lookup that merely joined
    /// paths would find the file instead of giving 404.
    /// </summary>
    [Theory]
    [InlineData("GET", "/screens/corvane/v4/abtest", null, LocalServices.OtherAppKey, HttpStatusCode.OK)]
    [InlineData("GET", "/screens/corvane/v4/abtest", null, "a-key-of-no-build", HttpStatusCode.Forbidden)]
    [InlineData("GET", "/screens/someone-else/v4/abtest", null, LocalServices.AppKey, HttpStatusCode.NotFound)]
    [InlineData("POST", "/screens/corvane/v4/dynamic-screen", """{"abtest_id":"last-year","installation_id":"iid","device_language":"fr-FR"}""", LocalServices.AppKey, HttpStatusCode.NotFound)]
    [InlineData("POST", "/screens/corvane/v4/dynamic-screen", """{"abtest_id":"launch-carousel-2","device_language":"fr-FR"}""", LocalServices.AppKey, HttpStatusCode.BadRequest)]
    [InlineData("POST", "/screens/corvane/v4/download", """{"patch_id":"retired"}""", LocalServices.AppKey, HttpStatusCode.NotFound)]
    [InlineData("POST", "/screens/corvane/v4/download", """{"patch_id":"../screens/carousel-a"}""", LocalServices.AppKey, HttpStatusCode.NotFound)]
    public async Task Only_known_apps_keys_tests_and_packages_are_answered(string method, string path, string? body, string key, HttpStatusCode expected)
    {
        using var response = await Send(new HttpMethod(method), path, body, key);

        Assert.Equal(expected, response.StatusCode);
    }

    [Fact]
    public async Task Without_a_test_in_the_folder_there_is_nothing_to_join()
    {
        // InitializeAsync has put the file there and the server is running, so the answer has to
        // follow the folder as it now stands.
        File.Delete(Path.Combine(_services.ScreensFolder, ScreenCatalog.TestFileName));

        using var response = await Send(HttpMethod.Get, "abtest", null);

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    /// <summary>
    /// The letter goes into both entries, so the packages differ in content and the byte comparison
    /// of the download can tell one from the other.
    /// </summary>
    private static byte[] Package(string variation) => ContentFixtures.Bundle(
        ("patch_manifest.json", Encoding.UTF8.GetBytes($$"""{"dynamicFiles":{"onboarding":"onboarding.json"},"patch_id":"carousel-{{variation}}","requestTracking":false}""")),
        ("onboarding.json", Encoding.UTF8.GetBytes($$"""{"variation":"{{variation}}"}""")));

    private async Task<Dictionary<string, string>> Variation(string installationId)
    {
        using var response = await Send(HttpMethod.Post, "dynamic-screen", $$"""{"abtest_id":"{{AbtestId}}","installation_id":"{{installationId}}","device_language":"fr-FR"}""");
        // Checked here so that a refusal shows up as a wrong status, not later as a missing
        // dictionary key.
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return (await response.Content.ReadFromJsonAsync<Dictionary<string, string>>())!;
    }

    // As the kit sends them: the content type even on a GET, and the app key.
    private async Task<HttpResponseMessage> Send(HttpMethod method, string path, string? body, string key = LocalServices.AppKey)
    {
        // A path with a leading slash is used whole, which lets the theory name another app. A
        // bare "abtest" becomes "/screens/corvane/v4/abtest".
        using var request = new HttpRequestMessage(method, path.StartsWith('/') ? path : Server + path);
        if (body is not null)
        {
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        }

        request.Headers.TryAddWithoutValidation("X-App-Key", key);
        request.Headers.TryAddWithoutValidation("X-App-Version", "1.0.0");
        request.Headers.TryAddWithoutValidation("X-Device-Type", "android");
        return await _services.Http.SendAsync(request);
    }
}
