using Corvane.Services.Common;

namespace Corvane.Services.Screens;

/// <summary>
/// The screen server under "/screens/{appId}/": GET "v4/abtest", POST "v4/dynamic-screen", POST "v4/download",
/// for builds that hold an app key.
/// </summary>
internal static class ScreenRoutes
{
    public static void Map(IEndpointRouteBuilder routes, ServicesOptions options)
    {
        var keys = new KeyRing(options.AppKeys);
        var appIds = options.Screens.AppIds.ToHashSet(StringComparer.Ordinal);
        var server = routes.MapGroup("/screens/{appId}/v4").AddEndpointFilter(async (context, next) =>
        {
            var request = context.HttpContext.Request;
            if (!appIds.Contains(request.RouteValues["appId"] as string ?? string.Empty))
            {
                return Results.NotFound();
            }

            return keys.Match(request.Headers["X-App-Key"]) is null ? Results.StatusCode(StatusCodes.Status403Forbidden) : await next(context);
        });

        server.MapGet("/abtest", (ScreenCatalog catalog) =>
            catalog.CurrentTest() is { } test ? Results.Ok(new { abtest_id = test.AbtestId }) : Results.NotFound());

        server.MapPost("/dynamic-screen", (VariationRequest body, ScreenCatalog catalog) =>
        {
            if (!SafeName.IsSafe(body.InstallationId))
            {
                return Results.BadRequest();
            }

            if (catalog.CurrentTest() is not { } test || test.AbtestId != body.AbtestId)
            {
                return Results.NotFound();
            }

            var variation = test.VariationFor(body.InstallationId!);
            return Results.Ok(new { patch_id = variation.PatchId, abtest_variation = variation.AbtestVariation });
        });

        server.MapPost("/download", (DownloadRequest body, ScreenCatalog catalog) =>
            catalog.CurrentTest() is { } test && SafeName.IsSafe(body.PatchId) && catalog.Package(test, body.PatchId!) is { } package
                ? Results.Bytes(package, "application/zip")
                : Results.NotFound());
    }

    private sealed record VariationRequest(string? AbtestId, string? InstallationId, string? DeviceLanguage);

    private sealed record DownloadRequest(string? PatchId);
}
