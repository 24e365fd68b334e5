/*
 * Tests the store's details page: the one known app id gets its page, and another id, an empty one
 * or one made of markup gets a 404 page, in HTML as well.
 */
using System.Net;
using Corvane.Services.Store;

namespace Corvane.Services.Tests.Store;

public sealed class StoreRouteTests : IAsyncLifetime
{
    private LocalServices _services = null!;

    public async Task InitializeAsync() => _services = await LocalServices.StartAsync();

    public async Task DisposeAsync() => await _services.DisposeAsync();

    [Theory]
    [InlineData("com.corvane.guitar", HttpStatusCode.OK, "<h1>Corvane</h1>")]
    [InlineData("com.other.app", HttpStatusCode.NotFound, "<h1>Not found</h1>")]
    [InlineData("", HttpStatusCode.NotFound, "<h1>Not found</h1>")]
    [InlineData("<script>alert(1)</script>", HttpStatusCode.NotFound, "<h1>Not found</h1>")]
    public async Task The_store_serves_the_apps_details_page_and_no_other(string id, HttpStatusCode status, string heading)
    {
        // Escaping keeps the markup case in one piece as a query value: "<" is sent as "%3C" and
        // decoded by the server.
        using var answer = await _services.Http.GetAsync(StoreRoutes.DetailsPath + "?id=" + Uri.EscapeDataString(id));
        var page = await answer.Content.ReadAsStringAsync();

        Assert.Equal(status, answer.StatusCode);
        Assert.Equal("text/html", answer.Content.Headers.ContentType?.MediaType);
        Assert.Contains(heading, page, StringComparison.Ordinal);
        // Matters for the markup case: a page that repeated the id without encoding it would
        // contain this text.
        Assert.DoesNotContain("<script>", page, StringComparison.Ordinal);
    }
}
