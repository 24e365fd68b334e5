namespace Corvane.Engine.Net;

/// <summary>The one HTTP client every request goes through; tests give it their own handler.</summary>
public static class HttpClients
{
    private static HttpClient? _shared;

    public static HttpClient Shared => _shared ??= new HttpClient(new SocketsHttpHandler
    {
        ConnectTimeout = TimeSpan.FromSeconds(10),
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    /// <summary>Back to the real network for every later request.</summary>
    public static void Reset() => _shared = null;

    /// <summary>Routes every later request through <paramref name="handler"/>.</summary>
    public static void Use(HttpMessageHandler handler) =>
        _shared = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
}
