namespace Corvane.Engine.Net;

/// <summary>The HTTP clients every request goes through; tests give them their own handler.</summary>
public static class HttpClients
{
    private static HttpClient? _shared;
    private static HttpClient? _direct;

    /// <summary>The client that follows redirects.</summary>
    public static HttpClient Shared => _shared ??= Real(followRedirects: true);

    /// <summary>The client that hands a redirect back as it came, for callers that follow it themselves.</summary>
    public static HttpClient Direct => _direct ??= Real(followRedirects: false);

    /// <summary>Back to the real network for every later request.</summary>
    public static void Reset()
    {
        _shared = null;
        _direct = null;
    }

    /// <summary>Routes every later request through <paramref name="handler"/>.</summary>
    public static void Use(HttpMessageHandler handler)
    {
        _shared = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        _direct = _shared;
    }

    private static HttpClient Real(bool followRedirects) =>
        new(new SocketsHttpHandler
        {
            ConnectTimeout = TimeSpan.FromSeconds(10),
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            AllowAutoRedirect = followRedirects,
        })
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
}
