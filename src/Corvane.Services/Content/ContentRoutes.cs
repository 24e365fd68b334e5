/*
 * Answers a content request in a fixed order: malformed parameters give 400, a wrong token 403, no
 * file to send 404, and otherwise the file goes out with its group's content type. The names are
 * checked before the library joins them into a path.
 */
using Corvane.Services.Common;

namespace Corvane.Services.Content;

/// <summary>GET "/content?g={group}&amp;v={version}&amp;cn={name}&amp;t={token}&amp;s={salt}": a file of the content folder for a request that carries a valid token.</summary>
internal static class ContentRoutes
{
    public static void Map(IEndpointRouteBuilder routes, ContentOptions options)
    {
        routes.MapGet("/content", (HttpRequest request, ContentLibrary library, ILogger<ContentLibrary> logger) =>
        {
            var query = request.Query;
            string group = query["g"].ToString(), version = query["v"].ToString(), name = query["cn"].ToString();
            string token = query["t"].ToString(), salt = query["s"].ToString();
            // A missing parameter reads as an empty string, which fails here. Group must be a
            // known key, so it cannot name another folder.
            if (!library.Groups.TryGetValue(group, out var contentGroup) || !SafeName.IsSafe(version) || !SafeName.IsSafe(name) || token.Length == 0 || salt.Length == 0)
            {
                return Results.BadRequest();
            }

            if (!ContentToken.Verify(options.Key, version, name, salt, token))
            {
                logger.ContentTokenRefused(group, name);
                return Results.StatusCode(StatusCodes.Status403Forbidden);
            }

            // Absent and unfit files look alike to the caller; only the log tells them apart.
            if (library.Find(contentGroup, name, version) is not { } path)
            {
                logger.ContentMissing(group, name, version);
                return Results.NotFound();
            }

            logger.ContentSent(group, name);
            return Results.File(path, contentGroup.ContentType);
        });
    }
}
