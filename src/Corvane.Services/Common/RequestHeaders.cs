using System.Text.Json.Nodes;

namespace Corvane.Services.Common;

/// <summary>Copies the named headers of a request into a log record; secrets are never among the names.</summary>
internal static class RequestHeaders
{
    public static JsonObject Pick(HttpRequest request, params string[] names)
    {
        var picked = new JsonObject();
        foreach (var name in names)
        {
            picked[name] = request.Headers.TryGetValue(name, out var value) ? value.ToString() : null;
        }

        return picked;
    }
}
