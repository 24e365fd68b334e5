/*
 * Launches the game while its online services fail in one of several ways and checks that free
 * mode still comes. The settings name a host for each service, and a message handler put in place
 * of the network answers the requests with the chosen failure. Two launches share one data folder,
 * so whatever the first stores from a bad answer is there for the second to cope with.
 */
using System.Net;
using Corvane.Engine.Core;
using Corvane.Engine.Net;
using Corvane.Testing;

namespace Corvane.Game.Tests.Scenes;

[Collection(AppState.Collection)]
public class OutageTests
{
    public enum Failure
    {
        Refused,
        ServerError,
        Hangs,
        Garbage,
        CutShort,
    }

    [Theory]
    [InlineData(Failure.Refused)]
    [InlineData(Failure.ServerError)]
    [InlineData(Failure.Hangs)]
    [InlineData(Failure.Garbage)]
    [InlineData(Failure.CutShort)]
    public void WhateverTheServicesDoTheLaunchReachesFreeModeAndTheNextOneToo(Failure failure)
    {
        using var folder = new TempFolder("corvane-outage-test-");
        var data = folder.Path;
        for (var launch = 0; launch < 2; launch++)
        {
            using var app = new AppHarness(dataDir: data, settings: Online());
            // Installed before the launch is driven and taken out in the finally, because
            // HttpClients is static and would carry the handler into later tests.
            HttpClients.Use(new MisbehavingServices(failure));
            try
            {
                Assert.True(app.LaunchToFreeMode(60), $"launch {launch + 1} never reached free mode");
            }
            finally
            {
                HttpClients.Reset();
            }
        }
    }

    // Every service host configured, so the game counts itself online and asks them all.
    private static AppSettings Online()
    {
        // A loopback address, so a request that did not go through the handler would still stay on
        // this machine. In the text below only double braces are filled in, so {0} stays as
        // written.
        const string host = "http://127.0.0.1:9";
        return AppSettings.FromJson($$"""
            {
              "hosts": {
                "content": { "dev": "{{host}}", "prod": "{{host}}", "prodCn": "{{host}}" },
                "events": { "dev": "{{host}}", "prod": "{{host}}", "prodCn": "{{host}}" },
                "ping": { "dev": "{{host}}", "prod": "{{host}}" },
                "users": { "dev": "{{host}}", "prod": "{{host}}", "prodCn": "{{host}}" },
                "screens": { "dev": "{{host}}/screens/{0}/", "prod": "{{host}}/screens/{0}/", "prodCn": "{{host}}/screens/{0}/" }
              }
            }
            """);
    }

    /// <summary>
    /// Answers in place of the network, so no request leaves the process and each failure comes out
    /// the same way every time.
    /// </summary>
    private sealed class MisbehavingServices(Failure failure) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            switch (failure)
            {
                case Failure.Refused:
                    throw new HttpRequestException("Connection refused");
                case Failure.ServerError:
                    return new HttpResponseMessage(HttpStatusCode.InternalServerError);
                case Failure.Hangs:
                    // Ends only when the caller cancels, for instance on a timeout, and then
                    // throws by itself; the throw after it just closes the case.
                    await Task.Delay(Timeout.Infinite, cancellationToken);
                    throw new OperationCanceledException();
                case Failure.Garbage:
                    // The status reports success, so the caller can find the trouble only in the
                    // body.
                    return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent([0x50, 0x4b, 0x03, 0x04, 0xff, 0x00, 0x7b, 0x22]) };
                default:
                    return new HttpResponseMessage(HttpStatusCode.OK) { Content = new CutShortContent() };
            }
        }
    }

    // Announces more bytes than it sends, as a connection dropped mid-download would.
    private sealed class CutShortContent : HttpContent
    {
        /// <summary>
        /// Four bytes go out before the exception, so the failure strikes while the body is being
        /// read and not when the request is made.
        /// </summary>
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            await stream.WriteAsync(new byte[] { 0x50, 0x4b, 0x03, 0x04 });
            throw new IOException("The connection was cut.");
        }

        protected override bool TryComputeLength(out long length)
        {
            // 1 << 20 is 1,048,576 bytes, against the four really written. Returning true makes
            // this the content's declared length.
            length = 1 << 20;
            return true;
        }
    }
}
