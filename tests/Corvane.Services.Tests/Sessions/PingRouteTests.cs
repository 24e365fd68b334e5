/*
 * Tests the ping endpoint, which takes its data from headers alone: an accepted ping adds a JSON
 * line to the session log, a refused one adds none. Ping builds the request from an app id and an
 * installation id, the two values the tests vary, and keeps the other headers fixed. A fresh
 * server for each test case makes the line counts exact.
 */
using System.Net;
using Corvane.Services.Sessions;

namespace Corvane.Services.Tests.Sessions;

public sealed class PingRouteTests : IAsyncLifetime
{
    private const string InstallationId = "0f8fad5b-d9cb-469f-a165-70867728950e";

    private LocalServices _services = null!;

    public async Task InitializeAsync() => _services = await LocalServices.StartAsync();

    public async Task DisposeAsync() => await _services.DisposeAsync();

    [Fact]
    public async Task Each_ping_is_logged_with_its_headers()
    {
        // Two pings, so that a log that is overwritten can be told from one that is appended to.
        for (var i = 0; i < 2; i++)
        {
            using var response = await Ping(LocalServices.AppId, InstallationId);
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        }

        var lines = _services.JsonLines(SessionRoutes.LogFileName);
        Assert.Equal(2, lines.Count);
        var headers = lines[0]["headers"]!;
        Assert.Equal(InstallationId, headers["X-Installation-Id"]!.GetValue<string>());
        Assert.Equal("android", headers["X-Device-Type"]!.GetValue<string>());
        Assert.Equal("1.0.0", headers["X-App-Version"]!.GetValue<string>());
        Assert.Equal("ostrel-1.00.00", headers["X-Sdk-Version"]!.GetValue<string>());
        // Ping does send this header, yet it must stay out of the log. The indexer of a JsonObject
        // gives null for a property that is not there.
        Assert.Null(headers["X-Server-App-Key"]);
        // The client sends no such value, so the test can check only that it reads as a date, not
        // which one it is.
        Assert.True(DateTimeOffset.TryParse(lines[0]["received_at"]!.GetValue<string>(), out _));
    }

    /// <summary>
    /// The first two cases spoil the app id and expect 403; the last two keep it and spoil the
    /// installation id, with 400 as the answer.
    /// </summary>
    [Theory]
    [InlineData("another-app", InstallationId, HttpStatusCode.Forbidden)]
    [InlineData("", InstallationId, HttpStatusCode.Forbidden)]
    [InlineData(LocalServices.AppId, "", HttpStatusCode.BadRequest)]
    [InlineData(LocalServices.AppId, "two\nlines", HttpStatusCode.BadRequest)]
    public async Task A_ping_without_a_known_app_or_an_installation_is_refused_and_not_logged(string appId, string installationId, HttpStatusCode expected)
    {
        using var response = await Ping(appId, installationId);

        Assert.Equal(expected, response.StatusCode);
        Assert.Empty(_services.JsonLines(SessionRoutes.LogFileName));
    }

    // As the game sends it: a POST without a body.
    private async Task<HttpResponseMessage> Ping(string appId, string installationId)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/ping");
        // Add would throw for the value with a line break; this method takes it without checking
        // the format.
        request.Headers.TryAddWithoutValidation("X-Installation-Id", installationId);
        request.Headers.TryAddWithoutValidation("X-Server-App-Key", appId);
        request.Headers.TryAddWithoutValidation("X-Device-Type", "android");
        request.Headers.TryAddWithoutValidation("X-App-Version", "1.0.0");
        request.Headers.TryAddWithoutValidation("X-Sdk-Version", "ostrel-1.00.00");
        return await _services.Http.SendAsync(request);
    }
}
