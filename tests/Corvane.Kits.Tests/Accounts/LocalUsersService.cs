using System.Text.RegularExpressions;
using Corvane.Services;
using Microsoft.AspNetCore.Builder;

namespace Corvane.Kits.Tests.Accounts;

/// <summary>
/// The real services program on a free loopback port over a data folder of its own, for the account
/// SDK to talk to. Its mail outbox is read the way a player reads their mail. The calls block: the
/// tests that use it step the game on their own thread.
/// </summary>
internal sealed partial class LocalUsersService : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("corvane-users-").FullName;
    private readonly string[] _settings;
    private WebApplication? _app;

    private LocalUsersService(string[] settings) => _settings = settings;

    public string Url { get; private set; } = string.Empty;

    public static LocalUsersService Start(params string[] settings)
    {
        var service = new LocalUsersService(settings);
        service.StartAppAsync().GetAwaiter().GetResult();
        return service;
    }

    public void Restart()
    {
        StopAppAsync().GetAwaiter().GetResult();
        StartAppAsync().GetAwaiter().GetResult();
    }

    /// <summary>Opens the newest validation link sent to <paramref name="email"/>, as a browser would.</summary>
    public void FollowValidationLink(string email)
    {
        var message = Directory.GetFiles(Path.Combine(_data, "outbox")).Order().Select(File.ReadAllText).Last(m => m.StartsWith("To: " + email + "\n", StringComparison.Ordinal));
        using var browser = new HttpClient();
        using var page = browser.GetAsync(Link().Match(message).Value).GetAwaiter().GetResult();
        Assert.True(page.IsSuccessStatusCode, "the validation link answered " + page.StatusCode);
    }

    public void Dispose()
    {
        StopAppAsync().GetAwaiter().GetResult();
        Directory.Delete(_data, recursive: true);
    }

    private async Task StartAppAsync()
    {
        _app = ServicesApp.Create(["--urls=http://127.0.0.1:0", "--Services:DataFolder=" + _data, .. _settings]);
        await _app.StartAsync();
        Url = _app.Urls.First();
    }

    private async Task StopAppAsync()
    {
        if (_app is not null)
        {
            await _app.StopAsync();
            await _app.DisposeAsync();
            _app = null;
        }
    }

    [GeneratedRegex(@"http://\S+/user/email/validate\?token=\S+")]
    private static partial Regex Link();
}
