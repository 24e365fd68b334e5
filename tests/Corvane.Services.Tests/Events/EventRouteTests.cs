/*
 * Exercises the event endpoint over real HTTP: which batches are accepted and logged as one JSON
 * line per event, and which are refused with 403, 400 or 413. xUnit makes a new instance of the
 * class for each test case, so InitializeAsync starts a server over an empty folder and a log read
 * by a test holds that test's events alone. Requests go through the Post overload that takes
 * bytes, which adds the headers of a game client. The tests then compare the status with what
 * stands in the log file and in the captured program log.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Corvane.Services.Events;
using Microsoft.Extensions.Logging;

namespace Corvane.Services.Tests.Events;

public sealed class EventRouteTests : IAsyncLifetime
{
    /// <summary>
    /// Two events, so that one line per event can be told from one line per batch. The second value
    /// is JSON text inside a string and must come back from the log as that string, not as an
    /// object.
    /// </summary>
    private const string Batch = """{"events":[{"event_type":"application_start","value":"","installation_id":"iid-1","local_ts_millis":1798000000000,"online":true},{"event_type":"GameReport","value":"{\"stars\":3}","installation_id":"iid-1","local_ts_millis":1798000000500,"online":true}]}""";

    private LocalServices _services = null!;

    public async Task InitializeAsync() => _services = await LocalServices.StartAsync();

    public async Task DisposeAsync() => await _services.DisposeAsync();

    [Fact]
    public async Task Each_event_of_a_batch_is_logged_with_the_headers_and_the_name_of_its_key_but_never_the_key()
    {
        using var response = await Post(Batch, LocalServices.AppKey);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // Read as soon as the answer is in, so the test holds only if the server has written the
        // lines before it answers.
        var lines = _services.JsonLines(EventRoutes.LogFileName);
        Assert.Equal(["application_start", "GameReport"], lines.Select(l => l["event"]!["event_type"]!.GetValue<string>()));
        Assert.Equal("{\"stars\":3}", lines[1]["event"]!["value"]!.GetValue<string>());
        Assert.All(lines, line =>
        {
            // The log shows the name under which the key is configured in LocalServices, not the
            // value that was sent.
            Assert.Equal("appKeyAndroidWw", line["app_key"]!.GetValue<string>());
            var headers = line["headers"]!;
            Assert.Equal("application/json", headers["Content-Type"]!.GetValue<string>());
            Assert.Equal("com.corvane.guitar", headers["X-APP-ID"]!.GetValue<string>());
            Assert.Equal("android", headers["X-Device-Type"]!.GetValue<string>());
            Assert.Equal("1.0.0", headers["X-App-Version"]!.GetValue<string>());
            Assert.Equal("com.corvane.guitar-android-1.0.0", headers["User-Agent"]!.GetValue<string>());
        });
        // Searches the raw text instead of a parsed property, so the key is found wherever in the
        // file it might turn up.
        Assert.DoesNotContain(LocalServices.AppKey, File.ReadAllText(_services.DataFile(EventRoutes.LogFileName)), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not-one-of-the-keys")]
    public async Task A_batch_without_a_known_key_is_refused_and_not_logged(string key)
    {
        using var response = await Post(Batch, key);

        Assert.Equal(HttpStatusCode.Forbidden, response.StatusCode);
        // JsonLines gives an empty list for a missing file, so this holds whether or not the log
        // was created.
        Assert.Empty(_services.JsonLines(EventRoutes.LogFileName));
    }

    /// <summary>
    /// In turn: text that does not parse, an object without "events", an event that is a string and
    /// not an object, and a bare array in place of the outer object.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"event":[]}""")]
    [InlineData("""{"events":["application_start"]}""")]
    [InlineData("""[{"event_type":"a"}]""")]
    public async Task A_body_that_is_not_a_batch_of_events_is_a_bad_request(string body)
    {
        using var response = await Post(body, LocalServices.AppKey);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Empty(_services.JsonLines(EventRoutes.LogFileName));
    }

    private Task<HttpResponseMessage> Post(string body, string key) => Post(Encoding.UTF8.GetBytes(body), key);

    /// <summary>
    /// The byte FF occurs nowhere in UTF-8, and C3 opens a two-byte sequence that "(" cannot
    /// finish. The last two bodies are valid text that repeats a key, once in the outer object and
    /// once inside an event. In C#, \x takes up to four hex digits, so the character after FF or C3
    /// must not be one; "t" and "(" are not.
    /// </summary>
    [Theory]
    [InlineData("{\"events\":[{\"event_\xFFtype\":\"a\"}]}")]
    [InlineData("{\"events\":[{\"event_type\":\"a\xC3(\"}]}")]
    [InlineData("{\"events\":[],\"events\":[{\"event_type\":\"a\"}]}")]
    [InlineData("{\"events\":[{\"a\":1,\"a\":2}]}")]
    public async Task A_body_with_bytes_that_are_not_utf8_or_a_key_given_twice_is_a_bad_request_not_a_failure(string latin1Body)
    {
        // Each character of the case is one byte of the body, so that it can hold bytes UTF-8 forbids.
        using var response = await Post(Encoding.Latin1.GetBytes(latin1Body), LocalServices.AppKey);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Empty(_services.JsonLines(EventRoutes.LogFileName));
        Assert.DoesNotContain(_services.Log.Lines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public async Task A_body_over_the_limit_is_refused_as_too_large_without_an_error_in_the_log()
    {
        // The value has 1024 * 1024 = 1,048,576 characters of one byte and the JSON around it adds
        // 25, so the body is 1,048,601 bytes long, just over 1 MiB.
        using var response = await Post("{\"events\":[{\"value\":\"" + new string('x', 1024 * 1024) + "\"}]}", LocalServices.AppKey);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
        Assert.DoesNotContain(_services.Log.Lines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public async Task The_event_log_is_readable_by_its_owner_only()
    {
        using var response = await Post(Batch, LocalServices.AppKey);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // File.GetUnixFileMode is not supported on Windows. Elsewhere the mode is compared as a
        // whole, so any right for the group or for others fails the test.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(_services.DataFile(EventRoutes.LogFileName)));
        }
    }

    /// <summary>
    /// Takes bytes, not text, so that a body that is not valid UTF-8 goes out unchanged.
    /// </summary>
    private async Task<HttpResponseMessage> Post(byte[] body, string key)
    {
        // As the game sends it: the type without a character set.
        using var content = new ByteArrayContent(body);
        // StringContent would by default add a charset to the type, and the first test expects
        // exactly "application/json" in the log.
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var request = new HttpRequestMessage(HttpMethod.Post, "/ev") { Content = content };
        request.Headers.TryAddWithoutValidation("X-APP-ID", "com.corvane.guitar");
        request.Headers.TryAddWithoutValidation("X-Device-Type", "android");
        request.Headers.TryAddWithoutValidation("X-App-Version", "1.0.0");
        request.Headers.TryAddWithoutValidation("X-App-Key", key);
        request.Headers.TryAddWithoutValidation("User-Agent", "com.corvane.guitar-android-1.0.0");
        // Awaited here and not handed back as a task, because the using declarations would
        // otherwise dispose the request and its content while they are being sent.
        return await _services.Http.SendAsync(request);
    }
}
