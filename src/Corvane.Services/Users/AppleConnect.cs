using System.Collections.Concurrent;

namespace Corvane.Services.Users;

/// <summary>
/// The web sign-in that links an Apple account: the page is opened with the user's access token, and its
/// form comes back with a one-time code in place of the token, good for a few minutes.
/// </summary>
internal sealed class AppleConnect(UserAccounts accounts, TimeProvider clock)
{
    public const string Provider = "apple";

    private static readonly TimeSpan CodeLifetime = TimeSpan.FromMinutes(10);

    private readonly ConcurrentDictionary<string, (string UserId, DateTimeOffset ExpiresAt)> _codes = new();

    /// <summary>A new code for the user of <paramref name="accessToken"/>, or null when the token is not valid.</summary>
    public string? Begin(string? accessToken)
    {
        if (accounts.UserIdFor(accessToken) is not { } userId)
        {
            return null;
        }

        var now = clock.GetUtcNow();
        foreach (var (code, pending) in _codes)
        {
            if (pending.ExpiresAt <= now)
            {
                _codes.TryRemove(code, out _);
            }
        }

        var fresh = Secrets.NewToken();
        _codes[fresh] = (userId, now + CodeLifetime);
        return fresh;
    }

    /// <summary>Links the account when <paramref name="code"/> is one that was handed out and is still good; a code works once.</summary>
    public bool Complete(string? code)
    {
        if (code is null || !_codes.TryRemove(code, out var pending) || pending.ExpiresAt <= clock.GetUtcNow())
        {
            return false;
        }

        accounts.LinkProvider(pending.UserId, Provider);
        return true;
    }
}
