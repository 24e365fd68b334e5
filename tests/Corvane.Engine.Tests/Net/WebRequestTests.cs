/*
 * Checks how WebRequest reports its outcomes and how bundles are cached by version, without using
 * the network. HttpClients.Use puts a FakeHandler in place of the real transport, and it has to be
 * set before a request is sent. Requests finish while RunUntil drives the host, so results are
 * read only after it returns true.
 */
using System.IO.Compression;
using HttpStatusCode = System.Net.HttpStatusCode;
using Corvane.Engine.Net;

namespace Corvane.Engine.Tests.Net;

public class WebRequestTests
{
    [Fact]
    public void AnswersErrorsAndPlainHttpOutsideLoopbackAreToldApart()
    {
        using var t = new TestWorld();
        HttpClients.Use(new FakeHandler(request => request.RequestUri!.AbsolutePath switch
        {
            "/ok" => new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("hello") },
            "/missing" => new HttpResponseMessage(HttpStatusCode.NotFound),
            "/echo" => new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(string.Join("|", request.Content!.Headers.GetValues("Content-Type"))) },
            "/odd" => throw new ArgumentOutOfRangeException("port"),
            _ => throw new HttpRequestException("refused"),
        }));

        var ok = WebRequest.Get("https://content.test/ok").SendWebRequest();
        var missing = WebRequest.Get("https://content.test/missing").SendWebRequest();
        var refused = WebRequest.Get("https://content.test/down").SendWebRequest();
        // The handler would answer this path with 200, so a network error here can only come from
        // the plain http address.
        var plain = WebRequest.Get("http://content.test/ok").SendWebRequest();
        var odd = WebRequest.Get("https://content.test/odd").SendWebRequest();
        // The handler sends back each Content-Type value joined by "|", so a default type left
        // beside the one set here would show up in the text.
        var echo = WebRequest.Post("https://content.test/echo", "{}");
        echo.SetRequestHeader("Content-Type", "application/json");
        echo.SendWebRequest();
        Assert.True(t.Host.RunUntil(() => ok.IsDone && missing.IsDone && refused.IsDone && plain.IsDone && odd.IsDone && echo.IsDone, 5));

        Assert.Equal(("hello", 200L, false, false), (ok.Text, ok.ResponseCode, ok.IsHttpError, ok.IsNetworkError));
        Assert.Equal((404L, true), (missing.ResponseCode, missing.IsHttpError));
        Assert.True(refused.IsNetworkError);
        Assert.True(plain.IsNetworkError);
        // The handler threw an ArgumentOutOfRangeException, not an HttpRequestException: an
        // unexpected kind of failure must also end the request as a network error.
        Assert.True(odd.IsNetworkError);
        Assert.Equal("application/json", echo.Text);
    }

    [Fact]
    public void ABundleOfTheSameVersionComesFromTheCacheAndAForeignFileIsNeverCached()
    {
        using var t = new TestWorld();
        var downloads = 0;
        var bundle = MakeBundle();
        HttpClients.Use(new FakeHandler(request =>
        {
            downloads++;
            var body = request.RequestUri!.AbsolutePath == "/garbage" ? [1, 2, 3] : bundle;
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body) };
        }));
        var version = Hash128.Compute("config-7");

        var first = WebRequest.GetAssetBundle("https://content.test/bundle", "extra", version).SendWebRequest();
        // The first download must be finished before the same version is asked for again, or there
        // would be nothing in the cache to find.
        Assert.True(t.Host.RunUntil(() => first.IsDone, 5));
        var second = WebRequest.GetAssetBundle("https://content.test/bundle", "extra", version).SendWebRequest();
        var garbage = WebRequest.GetAssetBundle("https://content.test/garbage", "other", version).SendWebRequest();
        Assert.True(t.Host.RunUntil(() => garbage.IsDone, 5));

        Assert.Equal("song", first.AssetBundle?.LoadText("patch"));
        Assert.Equal("song", second.AssetBundle?.LoadText("patch"));
        // One download for the first bundle and one for the garbage; the second request for the
        // same version made none.
        Assert.Equal(2, downloads);
        // The answer was a 200 whose three bytes are no zip archive, so a bad body counts as a
        // network error too.
        Assert.True(garbage.IsNetworkError);
        Assert.Null(garbage.AssetBundle);
    }

    private static byte[] MakeBundle()
    {
        using var memory = new MemoryStream();
        // Disposing the archive writes its directory of entries, so the bytes are copied only
        // after this block. The writer is disposed before the archive, which flushes the text into
        // the entry.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var writer = new StreamWriter(zip.CreateEntry("patch").Open());
            writer.Write("song");
        }

        return memory.ToArray();
    }

    private sealed class FakeHandler(Func<HttpRequestMessage, HttpResponseMessage> answer) : HttpMessageHandler
    {
        /// <summary>
        /// The answer runs inside this call, so an exception from it is thrown straight at the
        /// sender and not carried by a returned task.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(answer(request));
    }
}
