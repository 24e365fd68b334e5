/*
 * Stands in for the network as an HttpMessageHandler, so requests reach it without leaving the
 * process. SendAsync records each request first and then either waits, returns the chosen failure
 * status or picks an answer by the end of the path. Tests set the properties to steer the answers
 * and read Requests or Count to see what was sent.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Corvane.Kits.Tests.Screens;

/// <summary>
/// The screen server and the users service as a test plays them: answers by path, every request kept,
/// and a switch that leaves requests unanswered.
/// </summary>
internal sealed class FakeServices : HttpMessageHandler
{
    /// <summary>
    /// Requests may come from several threads, so the list is locked and handed out only as a copy.
    /// </summary>
    private readonly List<(string Path, string Body, Dictionary<string, string> Headers)> _requests = [];

    public string AbTest { get; set; } = "ab-1";

    public string Patch { get; set; } = "patch-1";

    public string Variation { get; set; } = "B";

    public byte[] Package { get; set; } = [];

    /// <summary>Status of every answer; 200 by default.</summary>
    public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;

    /// <summary>When set, requests wait for ever (until cancelled).</summary>
    public bool Silent { get; set; }

    public IReadOnlyList<(string Path, string Body, Dictionary<string, string> Headers)> Requests
    {
        get
        {
            lock (_requests)
            {
                return [.. _requests];
            }
        }
    }

    public int Count(string pathEnd) => Requests.Count(r => r.Path.EndsWith(pathEnd, StringComparison.Ordinal));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? string.Empty : await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        // .NET keeps Content-Type with the content and not with the request, so both sets are
        // merged; names are looked up without regard to case.
        var headers = request.Headers.Concat(request.Content?.Headers ?? Enumerable.Empty<KeyValuePair<string, IEnumerable<string>>>())
            .ToDictionary(h => h.Key, h => string.Join(",", h.Value), StringComparer.OrdinalIgnoreCase);
        var path = request.RequestUri!.AbsolutePath;
        lock (_requests)
        {
            // Recorded before the switches below, so silent and failed requests are counted too.
            _requests.Add((path, body, headers));
        }

        if (Silent)
        {
            // Ends only by cancellation, which throws, so the code below is not reached.
            await Task.Delay(Timeout.Infinite, cancellationToken).ConfigureAwait(false);
        }

        if (Status != HttpStatusCode.OK)
        {
            return new HttpResponseMessage(Status);
        }

        // Matching the end of the path ignores any prefix in front; an unlisted path gets an empty
        // JSON object with status 200.
        var content = path switch
        {
            _ when path.EndsWith("v4/abtest", StringComparison.Ordinal) => Json(new JsonObject { ["abtest_id"] = AbTest }),
            _ when path.EndsWith("v4/dynamic-screen", StringComparison.Ordinal) => Json(new JsonObject { ["patch_id"] = Patch, ["abtest_variation"] = Variation }),
            _ when path.EndsWith("v4/download", StringComparison.Ordinal) => new ByteArrayContent(Package),
            _ => Json(new JsonObject()),
        };
        return new HttpResponseMessage(HttpStatusCode.OK) { Content = content };
    }

    private static StringContent Json(JsonObject body) => new(body.ToJsonString(), Encoding.UTF8, "application/json");
}
