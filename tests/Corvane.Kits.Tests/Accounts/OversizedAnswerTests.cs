/*
 * Plays a users service that sends far too much data or JSON with repeated keys, and checks that
 * sign-up fails cleanly. FloodingServer speaks raw HTTP over a TcpListener, so it can announce
 * lengths it never delivers. An accept loop hands each connection to its own task, and those tasks
 * share only the highest byte count, which the test reads after the call has failed. The game ends
 * a flood by closing its connection.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Corvane.Kits.Tests.Accounts;

/// <summary>
/// A users service whose answers are too large or unreadable gets a failed call from the game, never a swollen one
/// or one blamed on the game's own code.
/// </summary>
[Collection(AppState.Collection)]
public sealed class OversizedAnswerTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("corvane-test-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_answer_larger_than_allowed_is_dropped_before_it_is_all_read(bool announced)
    {
        // With true, the Content-Length header alone gives the size away; with false, the body is
        // chunked and the client has to count what it reads.
        using var server = new FloodingServer(announced);
        using var game = new OnlineAccountWorld(_data, server.Url);

        game.Initialize();

        Assert.False(game.SignUp("ana.lima@example.com", "open-strings").Ok);
        Assert.Contains(game.ErrorReports, r => r.Reason.Contains("larger than allowed", StringComparison.Ordinal));
        // The upper bound is 32 MiB, half of the flood. It leaves room for data that the sockets
        // had buffered, while at least one byte proves that a body was being sent.
        Assert.InRange(server.MostSent, 1, FloodingServer.Flood / 2);
    }

    [Theory]
    [InlineData("""{"error":"mail_malformed","error":"password_malformed"}""")]
    [InlineData("""{"user":{"user_instance_id":"a","user_instance_id":"b"},"tokens":{}}""")]
    public void An_answer_that_gives_a_key_twice_is_unreadable_not_a_fault_of_the_game(string answer)
    {
        // The flag has no effect here, because a given answer is sent before the flag is looked
        // at.
        using var server = new FloodingServer(announced: true, Encoding.UTF8.GetBytes(answer));
        using var game = new OnlineAccountWorld(_data, server.Url);

        game.Initialize();

        Assert.False(game.SignUp("ana.lima@example.com", "open-strings").Ok);
        Assert.DoesNotContain(game.ErrorReports, r => r.Reason.Contains("inside the SDK", StringComparison.Ordinal));
    }

    /// <summary>
    /// Answers every request with 200 and the body it is given, or else with blanks announced as two billion bytes
    /// or chunked.
    /// </summary>
    private sealed class FloodingServer : IDisposable
    {
        public const long Flood = 64L * 1024 * 1024;

        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly bool _announced;
        private readonly byte[]? _answer;
        private long _mostSent;

        public FloodingServer(bool announced, byte[]? answer = null)
        {
            _announced = announced;
            _answer = answer;
            // Must come before Url is read: the listener was created with port 0 and has its real
            // port only once started.
            _listener.Start();
            _ = Task.Run(AcceptAsync);
        }

        public string Url => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;

        /// <summary>The most body bytes one connection took before the game hung up.</summary>
        public long MostSent => Interlocked.Read(ref _mostSent);

        /// <summary>
        /// Makes the pending accept throw, which AcceptAsync takes as its signal to end.
        /// </summary>
        public void Dispose() => _listener.Stop();

        private async Task AcceptAsync()
        {
            try
            {
                while (true)
                {
                    var client = await _listener.AcceptTcpClientAsync();
                    // Not awaited, so a long flood on one connection does not keep the next one
                    // from being accepted.
                    _ = Task.Run(() => FloodAsync(client));
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                // Stopped.
            }
        }

        private async Task FloodAsync(TcpClient client)
        {
            using var connection = client;
            var stream = connection.GetStream();
            // The request itself does not matter: any answer is the flood.
            var request = new byte[65536];
            // One read is enough, as the content is ignored; it only holds the answer back until
            // the client has sent something.
            _ = await stream.ReadAsync(request);
            if (_answer is not null)
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {_answer.Length}\r\n\r\n"));
                await stream.WriteAsync(_answer);
                return;
            }

            var head = _announced
                ? "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 2000000000\r\n\r\n"
                : "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nTransfer-Encoding: chunked\r\n\r\n";
            var blanks = Encoding.ASCII.GetBytes(new string(' ', 65536));
            // A chunk starts with its size in hexadecimal: 10000 is 65536, the length of the
            // blanks, and must change along with it.
            var chunk = _announced ? blanks : [.. Encoding.ASCII.GetBytes("10000\r\n"), .. blanks, .. "\r\n"u8];
            long sent = 0;
            try
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                // Ends after 1024 writes of 65536 bytes if nobody hangs up. That is short of the
                // announced two billion, and the chunked form gets no final empty chunk, so
                // neither body is ever complete.
                while (sent < Flood)
                {
                    await stream.WriteAsync(chunk);
                    // Counts the blanks alone, leaving out the chunk framing, so both forms are
                    // measured alike.
                    sent += blanks.Length;
                    InterlockedMax(sent);
                }
            }
            catch (IOException)
            {
                // The game hung up.
            }
        }

        private void InterlockedMax(long value)
        {
            long seen;
            // Raises the maximum without a lock. If 131072 is stored and the value is 65536, the
            // first test ends the loop; if another connection writes between the read and the
            // exchange, the exchange fails and the loop reads again.
            while ((seen = Interlocked.Read(ref _mostSent)) < value && Interlocked.CompareExchange(ref _mostSent, value, seen) != seen)
            {
            }
        }
    }
}
