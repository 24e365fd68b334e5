using System.Text.Json.Nodes;
using Corvane.Engine.Core;

namespace Corvane.Platform.Accounts;

/// <summary>
/// The account SDK over the users service. Requests run one at a time, in the order asked, on the
/// thread pool, and answer there; the signed-in user and the tokens are kept in the session file
/// across launches. An access token that is about to lapse is refreshed before it is used.
/// </summary>
internal sealed class UsersServiceAccountManager : IAccountSdkManager
{
    /// <summary>An access token this close to its end is refreshed first.</summary>
    public const long RefreshMarginMilliseconds = 60_000;

    private readonly UsersServiceClient _client;
    private readonly AccountSessionFile _file;
    private readonly string _installationId;
    private readonly IAccountSdkListener _listener;
    private readonly object _gate = new();
    private readonly List<IUserChangedListener> _userChangedListeners = [];
    private Task _queue = Task.CompletedTask;
    private AccountSession? _session;

    public UsersServiceAccountManager(UsersServiceClient client, AccountSessionFile file, string installationId, IAccountSdkListener listener)
    {
        _client = client;
        _file = file;
        _installationId = installationId;
        _listener = listener;
        if (!file.TryRead(out _session))
        {
            Enqueue(() =>
            {
                Report("session", "the saved session could not be read; nobody is signed in");
                return Task.CompletedTask;
            });
        }
    }

    public AccountUser GetCurrentUser()
    {
        lock (_gate)
        {
            return _session?.User ?? AccountUser.Nobody;
        }
    }

    public AccountTokenInfos? GetTokenInfos()
    {
        lock (_gate)
        {
            return _session?.Tokens;
        }
    }

    public void SignUpAnonymously(IAccountRequestCallback callback) => Request(callback, async () =>
        StartSession("signUpAnonymously", await _client.Send(HttpMethod.Post, "/user/anonymous/sign-up", new JsonObject { ["installation_id"] = _installationId }, null)));

    public void SignUpEmail(string email, string password, bool? acceptTerms, IAccountRequestCallback callback) => Request(callback, async () =>
    {
        if (AccountCredentialRules.Refusal(email, password) is { } refusal)
        {
            return refusal;
        }

        // With the anonymous user's token the service gives that same account the credential.
        var body = UsersServiceJson.WithTerms(new JsonObject { ["email"] = email.Trim(), ["password"] = password }, acceptTerms);
        return StartSession("signUpEmail", await _client.Send(HttpMethod.Post, "/user/email/sign-up", body, await FreshAccessToken("signUpEmail")));
    });

    public void SignInEmail(string email, string password, IAccountRequestCallback callback) => Request(callback, async () =>
        AccountCredentialRules.Refusal(email, password)
        ?? StartSession("signInEmail", await _client.Send(HttpMethod.Post, "/user/email/sign-in", new JsonObject { ["email"] = email.Trim(), ["password"] = password }, null)));

    public void AttachProviderToAnonymousUser(string providerName, string providerToken, bool? acceptTerms, IAccountRequestCallback callback) => Request(callback, async () =>
    {
        if (providerName.Length == 0 || !providerName.All(char.IsAsciiLetterLower))
        {
            return AccountErrorCodes.UnexpectedAnswer;
        }

        var body = UsersServiceJson.WithTerms(new JsonObject { ["token"] = providerToken }, acceptTerms);
        return TakeUser("attachProviderToAnonymousUser", await Authorized("attachProviderToAnonymousUser", token => _client.Send(HttpMethod.Post, $"/user/me/provider/{providerName}/add", body, token)));
    });

    public void UpdateTermsAcceptance(bool acceptTerms) => Enqueue(async () =>
    {
        var body = UsersServiceJson.WithTerms([], acceptTerms);
        TakeUser("updateTermsAcceptance", await Authorized("updateTermsAcceptance", token => _client.Send(HttpMethod.Post, "/user/me/accept-terms/update", body, token)));
    });

    public void GetFeatures(IAccountRequestCallback callback) => Request(callback, async () =>
        TakeUser("getFeatures", await Authorized("getFeatures", Me)));

    public void GetMyCredentialAccountState(IAccountStateCallback callback) => Enqueue(async () =>
    {
        var failure = await Settled(async () => TakeUser("getMyCredentialAccountState", await Authorized("getMyCredentialAccountState", Me)));
        var user = GetCurrentUser();
        Answer(() =>
        {
            if (failure is { } code)
            {
                callback.OnGetMyCredentialAccountStateFailed(code);
            }
            else
            {
                callback.OnGetMyCredentialAccountStateSucceeded(user.AuthType, user.Email ?? string.Empty, user.UserInstanceId, user.NeedToValidate);
            }
        });
    });

    public void RegisterOnUserChangedListener(IUserChangedListener listener)
    {
        lock (_gate)
        {
            if (!_userChangedListeners.Contains(listener))
            {
                _userChangedListeners.Add(listener);
            }
        }
    }

    public void UnregisterOnUserChangedListener(IUserChangedListener listener)
    {
        lock (_gate)
        {
            _userChangedListeners.Remove(listener);
        }
    }

    private Task<UsersServiceAnswer> Me(string token) => _client.Send(HttpMethod.Get, "/user/me", null, token);

    private void Request(IAccountRequestCallback callback, Func<Task<int?>> work) => Enqueue(async () =>
    {
        var failure = await Settled(work).ConfigureAwait(false);
        Answer(() =>
        {
            if (failure is { } code)
            {
                callback.OnRequestFailed(code);
            }
            else
            {
                callback.OnRequestSucceeded();
            }
        });
    });

    /// <summary>Runs a request's work; a fault of the SDK's own still gives the caller an answer.</summary>
    private async Task<int?> Settled(Func<Task<int?>> work)
    {
        try
        {
            return await work().ConfigureAwait(false);
        }
#pragma warning disable CA1031 // a fault inside the SDK still gives the caller an answer
        catch (Exception e)
#pragma warning restore CA1031
        {
            Report("sdk", "a request failed inside the SDK: " + e.Message);
            Log.Exception(e);
            return AccountErrorCodes.UnexpectedAnswer;
        }
    }

    // Each piece of work starts when the one before it has ended, whatever became of it.
    private void Enqueue(Func<Task> work)
    {
        lock (_gate)
        {
            _queue = _queue.ContinueWith(_ => work(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();
        }
    }

    /// <summary>Calls with the access token, refreshing it when it is due or when the service turns it down.</summary>
    private async Task<UsersServiceAnswer> Authorized(string operation, Func<string, Task<UsersServiceAnswer>> call)
    {
        var (token, failure) = await AccessToken(operation).ConfigureAwait(false);
        if (token is null)
        {
            return failure;
        }

        var answer = await call(token).ConfigureAwait(false);
        if (answer.Status != AccountErrorCodes.NotSignedIn)
        {
            return answer;
        }

        (token, failure) = await Renew(operation).ConfigureAwait(false);
        return token is null ? failure : await call(token).ConfigureAwait(false);
    }

    /// <summary>An access token that is not about to lapse, or null with the answer that stands for the failure.</summary>
    private async Task<(string? Token, UsersServiceAnswer Failure)> AccessToken(string operation)
    {
        if (GetTokenInfos() is not { } tokens)
        {
            return (null, UsersServiceAnswer.SignedOut);
        }

        return tokens.TokenExpirationTime - DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() > RefreshMarginMilliseconds
            ? (tokens.AccessToken, UsersServiceAnswer.SignedOut)
            : await Renew(operation).ConfigureAwait(false);
    }

    private async Task<string?> FreshAccessToken(string operation) => (await AccessToken(operation).ConfigureAwait(false)).Token;

    /// <summary>Trades the refresh token for new tokens. One that the service refuses ends the session.</summary>
    private async Task<(string? Token, UsersServiceAnswer Failure)> Renew(string operation)
    {
        if (GetTokenInfos() is not { } tokens)
        {
            return (null, UsersServiceAnswer.SignedOut);
        }

        var answer = await _client.Send(HttpMethod.Post, "/user/token/refresh", new JsonObject { ["refresh_token"] = tokens.RefreshToken }, null).ConfigureAwait(false);
        if (answer.Status == AccountErrorCodes.NotSignedIn)
        {
            Replace(null);
            return (null, UsersServiceAnswer.SignedOut);
        }

        if (!answer.IsSuccess)
        {
            return (null, answer);
        }

        return StartSession(operation, answer) is null ? (GetTokenInfos()?.AccessToken, answer) : (null, UsersServiceAnswer.Unreadable);
    }

    /// <summary>Takes an answer that begins a session: its user and tokens replace the current ones.</summary>
    private int? StartSession(string operation, UsersServiceAnswer answer)
    {
        if (!answer.IsSuccess)
        {
            return Failure(operation, answer);
        }

        if (UsersServiceJson.User(answer.Body) is not { } user || UsersServiceJson.Tokens(answer.Body) is not { } tokens)
        {
            Report(operation, "the users service's answer has no user or no tokens");
            return AccountErrorCodes.UnexpectedAnswer;
        }

        Replace(new AccountSession(user, tokens));
        return null;
    }

    /// <summary>Takes an answer about the signed-in user: the user is updated, the tokens stay.</summary>
    private int? TakeUser(string operation, UsersServiceAnswer answer)
    {
        if (!answer.IsSuccess)
        {
            return Failure(operation, answer);
        }

        if (UsersServiceJson.User(answer.Body) is not { } user)
        {
            Report(operation, "the users service's answer has no user");
            return AccountErrorCodes.UnexpectedAnswer;
        }

        if (GetTokenInfos() is { } tokens)
        {
            Replace(new AccountSession(user, tokens));
        }

        return null;
    }

    private int Failure(string operation, UsersServiceAnswer answer)
    {
        if (answer.Failure is { } reason)
        {
            Report(operation, "the users service could not be reached: " + reason);
        }
        else if (answer.Status >= 500)
        {
            Report(operation, $"the users service failed with HTTP {answer.Status}");
        }

        return answer.ErrorCode;
    }

    /// <summary>Puts a new session in place (null signs out), saves it, and tells the listeners when the user is not the same.</summary>
    private void Replace(AccountSession? session)
    {
        IUserChangedListener[] listeners;
        string? unsaved = null;
        lock (_gate)
        {
            var before = _session?.User ?? AccountUser.Nobody;
            _session = session;
            try
            {
                if (session is null)
                {
                    _file.Delete();
                }
                else
                {
                    _file.Write(session);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The session then lives in memory only, until the app ends.
                unsaved = e.Message;
            }

            listeners = SameState(before, session?.User ?? AccountUser.Nobody) ? [] : [.. _userChangedListeners];
        }

        if (unsaved is not null)
        {
            Report("session", "the session could not be saved: " + unsaved);
        }

        foreach (var listener in listeners)
        {
            Answer(listener.OnUserChanged);
        }
    }

    private static bool SameState(AccountUser a, AccountUser b) =>
        a.AuthType == b.AuthType && a.UserInstanceId == b.UserInstanceId && a.Email == b.Email
        && a.NeedToValidate == b.NeedToValidate && a.Features.SequenceEqual(b.Features);

    private void Report(string identifier, string reason) => Answer(() => _listener.OnErrorReport(identifier, reason));

    // An app's callback that fails must not stop the SDK's own work.
    private static void Answer(Action callback)
    {
        try
        {
            callback();
        }
#pragma warning disable CA1031 // a fault inside the SDK still gives the caller an answer
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Exception(e);
        }
    }
}
