using System.Net;
using System.Net.Http.Headers;
using Corvane.Engine.Core;

namespace Corvane.Engine.Net;

/// <summary>
/// One HTTP request, sent in the background and polled from the main thread: done, HTTP error
/// (an answer with an error status) or network error (no usable answer), with the answer's text or bytes.
/// Plain HTTP goes to loopback addresses only.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource _cancel = new();
    private volatile bool _done;
    private byte[] _bytes = [];
    private Dictionary<string, string> _responseHeaders = [];
    private bool _started;

    private WebRequest(string url, HttpMethod method, byte[]? body, string? contentType)
    {
        Url = url;
        Method = method;
        Body = body;
        ContentType = contentType;
    }

    public string Url { get; }

    public HttpMethod Method { get; }

    public byte[]? Body { get; }

    public string? ContentType { get; }

    /// <summary>Seconds before the client gives up on its own; 0 leaves it to the caller.</summary>
    public int Timeout { get; set; }

    /// <summary>
    /// Whether a redirect is followed; when not, the redirect itself is the answer, with its status code and
    /// "Location" header, as a browser that handles its own schemes needs it.
    /// </summary>
    public bool FollowRedirects { get; set; } = true;

    /// <summary>Largest answer accepted, in bytes; a longer one is a network error.</summary>
    public long MaxResponseBytes { get; set; } = 64L * 1024 * 1024;

    public bool IsDone => _done;

    public bool IsHttpError { get; private set; }

    public bool IsNetworkError { get; private set; }

    /// <summary>The answer's status code; 0 before an answer.</summary>
    public long ResponseCode { get; private set; }

    public string Error { get; private set; } = string.Empty;

    public byte[] Bytes => _bytes;

    public string Text => System.Text.Encoding.UTF8.GetString(_bytes);

    public bool IsDisposed { get; private set; }

    public static WebRequest Get(string url) => new(url, HttpMethod.Get, null, null);

    /// <summary>
    /// A content bundle fetched through the versioned bundle cache: a bundle cached under
    /// <paramref name="cacheName"/> with the same <paramref name="version"/> is read from disk without a download;
    /// a new one is downloaded, checked to be a readable bundle, then cached in place of older versions.
    /// </summary>
    public static WebRequest GetAssetBundle(string url, string cacheName, Hash128 version) =>
        new(url, HttpMethod.Get, null, null) { _bundleCache = new BundleCacheEntry(cacheName, version), MaxResponseBytes = Assets.AssetBundle.MaxBytes };

    private BundleCacheEntry? _bundleCache;

    /// <summary>The bundle of a bundle request, once done without error.</summary>
    public Assets.AssetBundle? AssetBundle { get; private set; }

    public static WebRequest Post(string url, string body, string contentType = "application/json") =>
        new(url, HttpMethod.Post, System.Text.Encoding.UTF8.GetBytes(body), contentType);

    public static WebRequest Post(string url, byte[] body, string contentType) => new(url, HttpMethod.Post, body, contentType);

    /// <summary>A POST that carries only its headers.</summary>
    public static WebRequest Post(string url) => new(url, HttpMethod.Post, [], null);

    public void SetRequestHeader(string name, string value) => _headers[name] = value;

    public string? GetResponseHeader(string name) => _responseHeaders.GetValueOrDefault(name);

    /// <summary>Starts the request; the answer arrives in the background. A request is sent once.</summary>
    public WebRequest SendWebRequest()
    {
        if (_started)
        {
            throw new InvalidOperationException("A web request can be sent only once.");
        }

        _started = true;
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Fail("Malformed URL: " + Url);
            return this;
        }

        if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
        {
            Fail("Plain HTTP is allowed to loopback addresses only.");
            return this;
        }

#pragma warning disable CA2000 // the cached bundle is handed to the caller through AssetBundle
        if (_bundleCache is { } entry && entry.TryLoad() is { } cached)
#pragma warning restore CA2000
        {
            AssetBundle = cached;
            ResponseCode = 200;
            _done = true;
            return this;
        }

        _ = RunAsync(uri);
        return this;
    }

    public void Abort()
    {
        if (_done)
        {
            return;
        }

        _cancel.Cancel();
        Fail("Request aborted");
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        if (!_done)
        {
            _cancel.Cancel();
        }

        _cancel.Dispose();
    }

    private async Task RunAsync(Uri uri)
    {
        try
        {
            using var message = new HttpRequestMessage(Method, uri);
            if (Body is not null)
            {
                message.Content = new ByteArrayContent(Body);
                if (ContentType is not null)
                {
                    message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(ContentType);
                }
            }

            foreach (var (name, value) in _headers)
            {
                if (!message.Headers.TryAddWithoutValidation(name, value) && message.Content is { } content)
                {
                    // A body header set by the caller takes the place of the one the body came with.
                    content.Headers.Remove(name);
                    content.Headers.TryAddWithoutValidation(name, value);
                }
            }

            using var timeout = Timeout > 0 ? new CancellationTokenSource(TimeSpan.FromSeconds(Timeout)) : new CancellationTokenSource();
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(_cancel.Token, timeout.Token);
            var client = FollowRedirects ? HttpClients.Shared : HttpClients.Direct;
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            var body = await BoundedBody.ReadAsync(response.Content, MaxResponseBytes, linked.Token).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var header in response.Headers.Concat(response.Content.Headers))
            {
                headers[header.Key] = string.Join(",", header.Value);
            }

            _responseHeaders = headers;
            _bytes = body;
            ResponseCode = (long)response.StatusCode;
            if ((int)response.StatusCode >= 400)
            {
                IsHttpError = true;
                Error = $"HTTP/1.1 {(int)response.StatusCode} {ReasonPhrase(response.StatusCode)}";
            }
            else if (_bundleCache is { } entry)
            {
                AssetBundle = entry.Store(body);
                if (AssetBundle is null)
                {
                    IsNetworkError = true;
                    Error = "The downloaded file is not a content bundle.";
                }
            }

            _done = true;
        }
#pragma warning disable CA1031 // whatever stops the request in the background ends it as failed, never waiting for good
        catch (Exception e)
#pragma warning restore CA1031
        {
            // Whatever stops the request in the background ends it as failed; nothing may leave it waiting for good.
            if (!_done)
            {
                Fail(e is OperationCanceledException ? "Request timeout" : e.Message);
            }
        }
    }

    private void Fail(string error)
    {
        IsNetworkError = true;
        Error = error;
        _done = true;
    }

    private static string ReasonPhrase(HttpStatusCode code) => code.ToString();
}
