/*
 * Runs an HttpListener on a free local port so that tests can see real requests and choose their
 * answers. The constructor starts the listener, points HttpClients at a fresh handler and launches
 * the accept loop, which hands each request to its own task. That task records the request,
 * numbers it and then answers by the rule. Tests read the record through copies, and Dispose ends
 * both the loop and the answers left hanging.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Corvane.Engine.Core;
using Corvane.Engine.Net;

namespace Corvane.Kits.Tests.Events;

/// <summary>
/// A real HTTP server on 127.0.0.1 that records every request with the stepped time of its arrival
/// and answers the n-th one as its rule says: a status code, <see cref="Hang"/> (never) or <see cref="Drop"/> (cut the connection).
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Negative, so neither marker can be mistaken for an HTTP status code.
    /// </summary>
    public const int Hang = -1;
    public const int Drop = -2;

    private readonly HttpListener _listener = new();
    private readonly Func<int, int> _answer;
    /// <summary>
    /// Filled by the answering tasks while the test reads it, so every access takes the lock on the
    /// list itself.
    /// </summary>
    private readonly List<ReceivedRequest> _received = [];
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer(Func<int, int>? answer = null)
    {
        _answer = answer ?? (_ => 200);
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        // A zero lifetime keeps connections from being reused, so a request never travels on one
        // that an earlier answer has cut.
        HttpClients.Use(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.Zero });
        _ = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public IReadOnlyList<ReceivedRequest> Received
    {
        get
        {
            lock (_received)
            {
                // A copy, so the caller can walk it while more requests arrive.
                return [.. _received];
            }
        }
    }

    /// <summary>Waits in real time, without stepping the game, until <paramref name="count"/> requests have arrived.</summary>
    public IReadOnlyList<ReceivedRequest> WaitFor(int count, int milliseconds = 5000)
    {
        var deadline = Environment.TickCount64 + milliseconds;
        while (Received.Count < count && Environment.TickCount64 < deadline)
        {
            Thread.Sleep(2);
        }

        // One snapshot serves both the check and the result, so they agree even if another request
        // arrives in between.
        var received = Received;
        Assert.True(received.Count >= count, $"{received.Count} requests arrived, {count} expected");
        return received;
    }

    public void Dispose()
    {
        // Cancelling releases the answers that hang; closing the listener then ends the pending
        // accept.
        _stop.Cancel();
        _listener.Close();
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port, which is read and released before the listener
        // takes it, because the listener's prefix is given an explicit number.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            // Not awaited, so an answer that hangs does not keep later requests from being
            // accepted.
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var request = context.Request;
        using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
        var body = await reader.ReadToEndAsync();
        var headers = request.Headers.AllKeys.ToDictionary(key => key!, key => request.Headers[key]!, StringComparer.OrdinalIgnoreCase);
        int number;
        lock (_received)
        {
            _received.Add(new ReceivedRequest(request.HttpMethod, request.Url!.AbsolutePath, headers, body, EngineApp.Current.RealtimeSinceStartup));
            // Taken under the same lock as the Add, so each request gets its own number, starting
            // at 1.
            number = _received.Count;
        }

        var answer = _answer(number);
        try
        {
            switch (answer)
            {
                case Hang:
                    // Holds the request open until Dispose cancels the token.
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    break;
                case Drop:
                    // Promise more than is sent, then cut: the client sees the answer break off.
                    context.Response.ContentLength64 = 1000;
                    // Three bytes of the promised 1000, flushed so that they leave before the
                    // abort.
                    await context.Response.OutputStream.WriteAsync("cut"u8.ToArray());
                    await context.Response.OutputStream.FlushAsync();
                    context.Response.Abort();
                    break;
                default:
                    context.Response.StatusCode = answer;
                    var bytes = Encoding.UTF8.GetBytes("answer " + number);
                    await context.Response.OutputStream.WriteAsync(bytes);
                    context.Response.Close();
                    break;
            }
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException)
        {
            // The test is over.
        }
    }
}
