using System.Net.Sockets;

namespace Corvane.Game.Tests.Robustness;

/// <summary>
/// The device's network, switched off and on under the game: off, every request fails as an unreachable
/// network does, and requests in flight when it goes are cut.
/// </summary>
internal sealed class NetworkSwitch() : DelegatingHandler(new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(5) })
{
    private CancellationTokenSource _cut = new();
    private volatile bool _on = true;
    private int _refused;

    public bool IsOn => _on;

    /// <summary>Requests turned away while the network was off.</summary>
    public int Refused => Volatile.Read(ref _refused);

    public void Set(bool on)
    {
        if (on == _on)
        {
            return;
        }

        _on = on;
        if (!on)
        {
            var cut = Interlocked.Exchange(ref _cut, new CancellationTokenSource());
            cut.Cancel();
            cut.Dispose();
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (!_on)
        {
            Interlocked.Increment(ref _refused);
            await Task.Yield();
            throw Unreachable(null);
        }

        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _cut.Token);
        try
        {
            return await base.SendAsync(request, linked.Token);
        }
        catch (OperationCanceledException e) when (!cancellationToken.IsCancellationRequested)
        {
            throw Unreachable(e);
        }
    }

    private static HttpRequestException Unreachable(Exception? inner) =>
        new("Network is unreachable", inner ?? new SocketException((int)SocketError.NetworkUnreachable));
}
