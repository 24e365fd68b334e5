using System.Net;
using Corvane.Services.Users;

namespace Corvane.Services.Store;

/// <summary>GET "/store/apps/details?id=": the app's page on the store, where the rating prompt sends the player.</summary>
internal static class StoreRoutes
{
    public const string DetailsPath = "/store/apps/details";

    public static void Map(IEndpointRouteBuilder routes, StoreOptions options) =>
        routes.MapGet(DetailsPath, (string? id) =>
            options.AppId.Length > 0 && string.Equals(id, options.AppId, StringComparison.Ordinal)
                ? WebPages.Page(
                    options.Name,
                    $"<p>{WebUtility.HtmlEncode(options.Description)}</p>"
                    + "<p>Thank you for playing! Rate it and tell other guitarists what you think.</p>"
                    + "<p aria-label=\"Rate it\" style=\"font-size:2em;color:#e0703a\">&#9733;&#9733;&#9733;&#9733;&#9733;</p>")
                : WebPages.Message("Not found", "No app of the store has this id.", StatusCodes.Status404NotFound));
}
