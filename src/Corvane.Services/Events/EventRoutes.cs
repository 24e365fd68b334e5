using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Corvane.Services.Common;

namespace Corvane.Services.Events;

/// <summary>POST "/ev": a batch {"events":[...]} from a build that holds an app key, logged one event a line with its headers.</summary>
internal static class EventRoutes
{
    public const string LogFileName = "events.jsonl";

    // A damaged name or value, or a key given twice, is refused whole rather than logged altered.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    private static readonly string[] LoggedHeaders = ["Content-Type", "X-APP-ID", "X-Device-Type", "X-App-Version", "User-Agent"];

    public static void Map(IEndpointRouteBuilder routes, ServicesOptions options)
    {
        var keys = new KeyRing(options.EventAppKeys);
        var log = new JsonLinesFile(options.DataFile(LogFileName));
        var logger = routes.ServiceProvider.GetRequiredService<ILoggerFactory>().CreateLogger("Corvane.Services.Events");
        routes.MapPost("/ev", async (HttpRequest request) =>
        {
            if (keys.Match(request.Headers["X-App-Key"]) is not { } keyName)
            {
                logger.KeyRefused("events");
                return Results.StatusCode(StatusCodes.Status403Forbidden);
            }

            var (events, refusal) = await ReadEvents(request);
            if (events is null)
            {
                return Results.StatusCode(refusal);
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

    /// <summary>The batch's events, or the status that refuses the body: too large, not UTF-8, not one batch of JSON objects.</summary>
    private static async Task<(List<JsonObject>? Events, int Refusal)> ReadEvents(HttpRequest request)
    {
        using var buffer = new MemoryStream();
        try
        {
            await request.Body.CopyToAsync(buffer);
        }
        catch (BadHttpRequestException e)
        {
            // Over the body limit: the answer says so; it is no fault of the service.
            return (null, e.StatusCode);
        }

        try
        {
            var text = StrictUtf8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
            var body = JsonNode.Parse(text, documentOptions: Strict);
            return body is JsonObject batch && batch["events"] is JsonArray events && events.All(e => e is JsonObject)
                ? ([.. events.Cast<JsonObject>()], 0)
                : (null, StatusCodes.Status400BadRequest);
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException)
        {
            return (null, StatusCodes.Status400BadRequest);
        }
    }
}
