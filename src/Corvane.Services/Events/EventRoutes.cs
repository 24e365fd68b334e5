using System.Text.Json;
using System.Text.Json.Nodes;
using Corvane.Services.Common;

namespace Corvane.Services.Events;

/// <summary>POST "/ev": a batch {"events":[...]} from a build that holds an app key, logged one event a line with its headers.</summary>
internal static class EventRoutes
{
    public const string LogFileName = "events.jsonl";

    private static readonly string[] LoggedHeaders = ["Content-Type", "X-APP-ID", "X-Device-Type", "X-App-Version", "User-Agent"];

    public static void Map(IEndpointRouteBuilder routes, ServicesOptions options)
    {
        var keys = new KeyRing(options.AppKeys);
        var log = new JsonLinesFile(options.DataFile(LogFileName));
        var logger = routes.ServiceProvider.GetRequiredService<ILoggerFactory>().CreateLogger("Corvane.Services.Events");
        routes.MapPost("/ev", async (HttpRequest request) =>
        {
            if (keys.Match(request.Headers["X-App-Key"]) is not { } keyName)
            {
                logger.KeyRefused("events");
                return Results.StatusCode(StatusCodes.Status403Forbidden);
            }

            if (await ReadEvents(request) is not { } events)
            {
                return Results.BadRequest();
            }

            var receivedAt = JsonLinesFile.Now();
            var headers = RequestHeaders.Pick(request, LoggedHeaders);
            log.Append(events.Select(e => new JsonObject
            {
                ["received_at"] = receivedAt,
                ["app_key"] = keyName,
                ["headers"] = headers.DeepClone(),
                ["event"] = e.DeepClone(),
            }));
            logger.EventsReceived(events.Count);
            return Results.Ok(new { received = events.Count });
        });
    }

    private static async Task<List<JsonObject>?> ReadEvents(HttpRequest request)
    {
        try
        {
            var body = await JsonNode.ParseAsync(request.Body);
            return body is JsonObject batch && batch["events"] is JsonArray events && events.All(e => e is JsonObject)
                ? [.. events.Cast<JsonObject>()]
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
