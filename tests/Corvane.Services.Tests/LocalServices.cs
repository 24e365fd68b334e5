/*
 * Starts the services app inside the test process and gives tests an HTTP client, paths to its
 * files and its parsed logs. StartAsync is the way in, as the constructor is private: it makes the
 * input folders, then StartAppAsync builds the app from command-line settings, starts it and sets
 * BaseUrl and Http. PostJson and Get both end in Send, which reduces an answer to its status and
 * JSON body. RestartAsync stops and starts over the same folders, while DisposeAsync stops the app
 * and deletes them.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;

namespace Corvane.Services.Tests;

/// <summary>
/// The real services program on a free loopback port, over folders of its own, with its log captured.
/// A restart keeps the folders, as a restart of the program would.
/// </summary>
internal sealed class LocalServices : IAsyncDisposable
{
    public const string AppKey = "TestAppKeyAndroidWorldwide0123456789abcdefghijklmnopqrstuvwxyzAB";
    /// <summary>
    /// Configured beside AppKey under a name of its own, so tests can check that more than one key
    /// is accepted.
    /// </summary>
    public const string OtherAppKey = "TestAppKeyIosChina0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJ";
    public const string ContentKey = "0b7e4d1c-59a2-4f6e-9c3d-8a1f2e7b6c50";
    public const string AppId = "corvane";

    private readonly string _root = Directory.CreateTempSubdirectory("corvane-services-").FullName;
    private readonly string[] _settings;
    private WebApplication? _app;

    private LocalServices(string[] settings)
    {
        _settings = settings;
        // These two folders exist before the app starts, ready for test files. The data folder is
        // not made here, and JsonLines copes with a log that is not there.
        Directory.CreateDirectory(ContentFolder);
        Directory.CreateDirectory(ScreensFolder);
    }

    public string DataFolder => Path.Combine(_root, "data");

    public string ContentFolder => Path.Combine(_root, "content");

    public string ScreensFolder => Path.Combine(_root, "screens");

    public CapturedLog Log { get; } = new();

    /// <summary>
    /// Replaced at each start, since the port can change, and disposed at each stop. After
    /// RestartAsync, read the property again instead of keeping the old client.
    /// </summary>
    public HttpClient Http { get; private set; } = null!;

    public string BaseUrl { get; private set; } = string.Empty;

    /// <param name="settings">More command-line settings, such as "--Services:Content:MaxBundleBytes=1024".</param>
    public static async Task<LocalServices> StartAsync(params string[] settings)
    {
        var services = new LocalServices(settings);
        await services.StartAppAsync();
        return services;
    }

    public async Task RestartAsync()
    {
        await StopAppAsync();
        await StartAppAsync();
    }

    public string DataFile(string name) => Path.Combine(DataFolder, name);

    /// <summary>Lines of one of the services' JSON logs, parsed.</summary>
    public List<JsonObject> JsonLines(string fileName) =>
        File.Exists(DataFile(fileName)) ? [.. File.ReadAllLines(DataFile(fileName)).Select(l => (JsonObject)JsonNode.Parse(l)!)] : [];

    public async Task<(int Status, JsonNode? Body)> PostJson(string path, object body, params (string Name, string Value)[] headers)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = JsonContent.Create(body) };
        foreach (var (name, value) in headers)
        {
            // Skips the format checks of Add, so odd values can be sent. A content header such as
            // Content-Type is not accepted here: the call returns false and the header is not
            // sent.
            request.Headers.TryAddWithoutValidation(name, value);
        }

        return await Send(request);
    }

    public async Task<(int Status, JsonNode? Body)> Get(string path, params (string Name, string Value)[] headers)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, path);
        foreach (var (name, value) in headers)
        {
            request.Headers.TryAddWithoutValidation(name, value);
        }

        return await Send(request);
    }

    public async ValueTask DisposeAsync()
    {
        // Stop before deleting: a running app may hold files open or write new ones, and on
        // Windows an open file can make the delete fail.
        await StopAppAsync();
        Directory.Delete(_root, recursive: true);
    }

    private async Task<(int Status, JsonNode? Body)> Send(HttpRequestMessage request)
    {
        using var response = await Http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        JsonNode? body = null;
        // An HTML page or an empty answer gives a null body instead of a parse error, so callers
        // can still check the status.
        if (response.Content.Headers.ContentType?.MediaType == "application/json" && text.Length > 0)
        {
            body = JsonNode.Parse(text);
        }

        return ((int)response.StatusCode, body);
    }

    private async Task StartAppAsync()
    {
        // Port 0 lets the system choose a free port, so several servers can run side by side. The
        // settings of the test come last because, for a key given twice on the command line, the
        // later value wins.
        _app = ServicesApp.Create(
            [
                "--urls=http://127.0.0.1:0",
                "--Services:DataFolder=" + DataFolder,
                "--Services:Content:Folder=" + ContentFolder,
                "--Services:Content:Key=" + ContentKey,
                "--Services:Screens:Folder=" + ScreensFolder,
                "--Services:AppKeys:appKeyAndroidWw=" + AppKey,
                "--Services:AppKeys:appKeyIosCn=" + OtherAppKey,
                .. _settings,
            ],
            builder => builder.Logging.AddProvider(Log));
        await _app.StartAsync();
        // Known only after the start, when the port asked for as 0 has been replaced by the one
        // chosen.
        BaseUrl = _app.Urls.First();
        // With redirects left unfollowed, a test can look at the redirect status and its Location,
        // which may have a scheme HttpClient cannot open.
        Http = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false }) { BaseAddress = new Uri(BaseUrl) };
    }

    private async Task StopAppAsync()
    {
        // Null before the first start and after a stop, which makes a second stop do nothing.
        if (_app is null)
        {
            return;
        }

        Http.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
        _app = null;
    }
}
