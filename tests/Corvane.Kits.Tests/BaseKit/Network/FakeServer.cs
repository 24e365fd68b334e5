using System.Net;
using Corvane.Engine.Core;
using Corvane.Engine.Net;

namespace Corvane.Kits.Tests.BaseKit.Network;

/// <summary>
/// Answers every request the engine sends with the status its rule gives, on the spot; a null status
/// never answers, and <see cref="Unreachable"/> fails as a dropped connection. Keeps the stepped time of each send.
/// </summary>
internal sealed class FakeServer : HttpMessageHandler
{
    public const HttpStatusCode Unreachable = 0;

    public const string Url = "http://127.0.0.1:8080/content";

    private readonly Func<int, HttpStatusCode?> _answer;
    private readonly List<double> _sends = [];

    private FakeServer(Func<int, HttpStatusCode?> answer) => _answer = answer;

    /// <summary>Seconds since the app started at which each request arrived.</summary>
    public IReadOnlyList<double> Sends
    {
        get
        {
            lock (_sends)
            {
                return [.. _sends];
            }
        }
    }

    /// <summary>Routes the engine's requests to a new server that answers with <paramref name="answer"/> for the n-th request.</summary>
    public static FakeServer Start(Func<int, HttpStatusCode?> answer)
    {
        EngineApp.Current.InternetReachability = Reachability.ViaLocalAreaNetwork;
        var server = new FakeServer(answer);
        HttpClients.Use(server);
        return server;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        int number;
        lock (_sends)
        {
            _sends.Add(EngineApp.Current.RealtimeSinceStartup);
            number = _sends.Count;
        }

        switch (_answer(number))
        {
            case null:
                await Task.Delay(Timeout.Infinite, cancellationToken);
                throw new OperationCanceledException(cancellationToken);
            case Unreachable:
                throw new HttpRequestException("Connection refused");
            case { } status:
                return new HttpResponseMessage(status) { Content = new StringContent(((int)status).ToString()) };
        }
    }
}
