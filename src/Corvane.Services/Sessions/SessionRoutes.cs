using System.Text.Json.Nodes;
using Corvane.Services.Common;

namespace Corvane.Services.Sessions;

/// <summary>POST "/ping": an installation says that the app is running; logged a line each, with its headers.</summary>
internal static class SessionRoutes
{
    public const string LogFileName = "pings.jsonl";

    private static readonly string[] LoggedHeaders = ["X-Installation-Id", "X-Device-Type", "X-App-Version", "X-Sdk-Version"];

    public static void Map(IEndpointRouteBuilder routes, ServicesOptions options)
    {
        var appIds = KeyRing.Of(options.SessionAppIds);
        var log = new JsonLinesFile(options.DataFile(LogFileName));
        var logger = routes.ServiceProvider.GetRequiredService<ILoggerFactory>().CreateLogger("Corvane.Services.Sessions");
        routes.MapPost("/ping", (HttpRequest request) =>
        {
            if (appIds.Match(request.Headers["X-Server-App-Key"]) is null)
            {
                logger.KeyRefused("sessions");
                return Results.StatusCode(StatusCodes.Status403Forbidden);
            }

            var installationId = request.Headers["X-Installation-Id"].ToString();
            if (!SafeName.IsSafe(installationId))
            {
                return Results.BadRequest();
            }

            log.Append([new JsonObject
            {
                ["received_at"] = JsonLinesFile.Now(),
                ["headers"] = RequestHeaders.Pick(request, LoggedHeaders),
            }]);
            return Results.Ok();
        });
    }
}
