using System.Text.Json;

namespace Corvane.Kits.Tests.Events;

/// <summary>One request as the loopback server saw it, with the stepped time at which it arrived.</summary>
internal sealed record ReceivedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body, double ArrivedAt)
{
    /// <summary>The events of an event-service body, each as its JSON object.</summary>
    public IReadOnlyList<JsonElement> Events => JsonDocument.Parse(Body).RootElement.GetProperty("events").EnumerateArray().ToList();
}
