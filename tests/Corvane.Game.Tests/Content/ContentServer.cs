/*
 * Answers the app's HTTP requests inside the process, with no network. Start marks the current app
 * as online and installs a new server through HttpClients.Use, after which requests arrive at
 * SendAsync. SendAsync records the URL, reads the group from the query value g and calls the
 * delegate the test has set for that group. The installed handler outlives the test unless
 * HttpClients.Reset is called, as ContentWorld.Dispose does.
 */
using System.Net;
using System.Web;
using Corvane.Engine.Core;
using Corvane.Engine.Net;

namespace Corvane.Game.Tests.Content;

/// <summary>
/// A content service on the spot: answers each group ("config", "asset-bundle", "accompaniment") with what the test
/// gives it, and keeps every URL asked for. A group with no answer gets a 404.
/// </summary>
internal sealed class ContentServer : HttpMessageHandler
{
    public const string UrlFormat = "http://127.0.0.1:8090/content?g={0}&v={1}&cn={2}&t={3}&s={4}";

    private readonly List<Uri> _requests = [];

    private ContentServer()
    {
    }

    /// <summary>
    /// A delegate and not a finished message, because it is invoked once per request and each
    /// request then gets a fresh response whose content can be read.
    /// </summary>
    public Func<HttpResponseMessage>? Config { get; set; }

    public Func<HttpResponseMessage>? Bundle { get; set; }

    public Func<HttpResponseMessage>? Accompaniment { get; set; }

    public IReadOnlyList<Uri> Requests
    {
        get
        {
            // Takes the same lock as SendAsync and returns a copy, so a test can go through the
            // list while further requests are being added.
            lock (_requests)
            {
                return [.. _requests];
            }
        }
    }

    public int Count(string group) => Requests.Count(r => HttpUtility.ParseQueryString(r.Query)["g"] == group);

    public static ContentServer Start()
    {
        EngineApp.Current.InternetReachability = Reachability.ViaLocalAreaNetwork;
        var server = new ContentServer();
        HttpClients.Use(server);
        return server;
    }

    public static HttpResponseMessage Ok(string text) => new(HttpStatusCode.OK) { Content = new StringContent(text) };

    public static HttpResponseMessage Ok(byte[] bytes) => new(HttpStatusCode.OK) { Content = new ByteArrayContent(bytes) };

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        lock (_requests)
        {
            _requests.Add(request.RequestUri!);
        }

        var answer = HttpUtility.ParseQueryString(request.RequestUri!.Query)["g"] switch
        {
            "config" => Config,
            "asset-bundle" => Bundle,
            "accompaniment" => Accompaniment,
            _ => null,
        };
#pragma warning disable CA2000 // the HTTP client owns the answer it is handed
        return Task.FromResult(answer?.Invoke() ?? new HttpResponseMessage(HttpStatusCode.NotFound));
#pragma warning restore CA2000
    }
}
