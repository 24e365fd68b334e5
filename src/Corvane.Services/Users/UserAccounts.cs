using Corvane.Services.Common;
namespace Corvane.Services.Users;

/// <summary>
/// The rules of the users service: anonymous accounts, e-mail sign-up with a validation link, sign-in,
/// tokens and their refresh, terms of use and linked providers. Passwords are hashed outside the store's lock.
/// </summary>
internal sealed class UserAccounts(UserStore store, UserOptions options, EmailOutbox outbox, TimeProvider clock, ILogger<UserAccounts> logger)
{
    public const int MaxProviderTokenLength = 4096;

    private readonly PasswordHasher _hasher = new(options.PasswordIterations);

    private DateTimeOffset Now => clock.GetUtcNow();

    public UserAnswer SignUpAnonymously(string appId, string installationId) => store.Write(users =>
    {
        var user = new UserRecord { Id = Secrets.NewId(), AuthType = UserKind.Anonymous, CreatedAt = Now, AppId = appId, InstallationId = installationId };
        users.Add(user);
        logger.UserChanged("created the anonymous", user.Id);
        return UserAnswer.Ok(user, StartSession(user));
    });

    /// <summary>
    /// Gives an account an e-mail address and a password: the caller's own anonymous account when its
    /// access token comes along, else a new one. The address must then be validated through the link sent to it.
    /// </summary>
    /// <param name="linkBase">The service's address, which the validation link points to.</param>
    public UserAnswer SignUpEmail(string appId, string? email, string? password, bool? acceptTerms, string? accessToken, string linkBase)
    {
        if (Refusal(email, password) is { } refusal)
        {
            return refusal;
        }

        var address = CredentialRules.Normalize(email!);
        var hash = _hasher.Hash(password!);
        var link = Secrets.NewToken();
        var answer = store.Write(users =>
        {
            if (users.Any(u => u.Email == address))
            {
                return UserAnswer.Fail(StatusCodes.Status409Conflict, UserAnswer.AlreadyRegistered);
            }

            var user = FindByAccessToken(users, accessToken) is { AuthType: UserKind.Anonymous } anonymous ? anonymous : null;
            if (user is null)
            {
                user = new UserRecord { Id = Secrets.NewId(), CreatedAt = Now, AppId = appId };
                users.Add(user);
            }

            user.AuthType = UserKind.Registered;
            user.Email = address;
            user.EmailValidated = false;
            user.Password = hash;
            user.AcceptTerms = acceptTerms ?? user.AcceptTerms;
            user.PendingValidation = new EmailValidation(Secrets.Digest(link), Now.AddHours(options.ValidationLinkHours));
            return UserAnswer.Ok(user, StartSession(user));
        });

        if (answer.IsSuccess)
        {
            outbox.Write(
                address,
                "Confirm your e-mail address",
                "Welcome to Corvane! Open this link to confirm your e-mail address and sign in on any device:\n\n"
                + $"{linkBase.TrimEnd('/')}/user/email/validate?token={link}\n\nThe link works for {options.ValidationLinkHours} hours.");
            logger.UserChanged("wrote the validation mail to the outbox for", answer.User!.UserInstanceId);
        }

        return answer;
    }

    public UserAnswer SignIn(string? email, string? password)
    {
        if (Refusal(email, password) is { } refusal)
        {
            return refusal;
        }

        var address = CredentialRules.Normalize(email!);
        var found = store.Read(users => users.FirstOrDefault(u => u.Email == address) is { Password: { } stored } user ? (user.Id, stored, user.EmailValidated) : default);
        if (found.stored is null)
        {
            _hasher.VerifyNothing(password!);
            return UserAnswer.Fail(StatusCodes.Status403Forbidden, UserAnswer.InvalidCredentials);
        }

        if (!PasswordHasher.Verify(password!, found.stored))
        {
            return UserAnswer.Fail(StatusCodes.Status403Forbidden, UserAnswer.InvalidCredentials);
        }

        // Told only to whoever knows the password.
        if (!found.EmailValidated)
        {
            return UserAnswer.Fail(StatusCodes.Status401Unauthorized, UserAnswer.NotVerified);
        }

        return store.Write(users => users.FirstOrDefault(u => u.Id == found.Id) is { } user
            ? UserAnswer.Ok(user, StartSession(user))
            : UserAnswer.Fail(StatusCodes.Status403Forbidden, UserAnswer.InvalidCredentials));
    }

    /// <summary>Trades a refresh token for a new pair; the old pair stops working.</summary>
    public UserAnswer Refresh(string? refreshToken) => store.Write(users =>
    {
        var digest = refreshToken is { Length: > 0 } ? Secrets.Digest(refreshToken) : null;
        foreach (var user in users)
        {
            if (user.Sessions.FirstOrDefault(s => s.RefreshDigest == digest && s.RefreshExpiresAt > Now) is { } session)
            {
                user.Sessions.Remove(session);
                return UserAnswer.Ok(user, StartSession(user));
            }
        }

        return UserAnswer.Fail(StatusCodes.Status401Unauthorized, UserAnswer.InvalidToken);
    });

    public UserAnswer Me(string? accessToken) => store.Read(users =>
        FindByAccessToken(users, accessToken) is { } user ? UserAnswer.Ok(user) : Unauthenticated);

    /// <summary>Links a sign-in provider to the caller's account, which then counts as registered.</summary>
    public UserAnswer AttachProvider(string? accessToken, string provider, string? providerToken, bool? acceptTerms)
    {
        if (providerToken is not { Length: > 0 and <= MaxProviderTokenLength })
        {
            return UserAnswer.Fail(StatusCodes.Status400BadRequest, UserAnswer.Malformed);
        }

        return store.Write(users =>
        {
            if (FindByAccessToken(users, accessToken) is not { } user)
            {
                return Unauthenticated;
            }

            Link(user, provider);
            user.AcceptTerms = acceptTerms ?? user.AcceptTerms;
            return UserAnswer.Ok(user);
        });
    }

    public UserAnswer UpdateTerms(string? accessToken, bool? acceptTerms) => store.Write(users =>
    {
        if (FindByAccessToken(users, accessToken) is not { } user)
        {
            return Unauthenticated;
        }

        user.AcceptTerms = acceptTerms ?? user.AcceptTerms;
        return UserAnswer.Ok(user);
    });

    /// <summary>Follows a validation link: true when it named an address waiting for validation.</summary>
    public bool ValidateEmail(string? linkToken) => store.Write(users =>
    {
        var digest = linkToken is { Length: > 0 } ? Secrets.Digest(linkToken) : null;
        if (users.FirstOrDefault(u => u.PendingValidation is { } p && p.TokenDigest == digest && p.ExpiresAt > Now) is not { } user)
        {
            return false;
        }

        user.EmailValidated = true;
        user.PendingValidation = null;
        logger.UserChanged("validated the e-mail address of", user.Id);
        return true;
    });

    public string? UserIdFor(string? accessToken) => store.Read(users => FindByAccessToken(users, accessToken)?.Id);

    public void LinkProvider(string userId, string provider) => store.Write(users =>
    {
        var user = users.FirstOrDefault(u => u.Id == userId);
        if (user is not null)
        {
            Link(user, provider);
        }

        return user is not null;
    });

    private static UserAnswer Unauthenticated => UserAnswer.Fail(StatusCodes.Status401Unauthorized, UserAnswer.InvalidToken);

    private static UserAnswer? Refusal(string? email, string? password)
    {
        if (email is null || !CredentialRules.IsEmail(CredentialRules.Normalize(email)))
        {
            return UserAnswer.Fail(StatusCodes.Status400BadRequest, UserAnswer.MailMalformed);
        }

        return CredentialRules.IsPassword(password) ? null : UserAnswer.Fail(StatusCodes.Status400BadRequest, UserAnswer.PasswordMalformed);
    }

    private static void Link(UserRecord user, string provider)
    {
        if (!user.Providers.Contains(provider))
        {
            user.Providers.Add(provider);
        }

        user.AuthType = UserKind.Registered;
    }

    private UserRecord? FindByAccessToken(IEnumerable<UserRecord> users, string? accessToken)
    {
        if (accessToken is not { Length: > 0 })
        {
            return null;
        }

        var digest = Secrets.Digest(accessToken);
        return users.FirstOrDefault(u => u.Sessions.Any(s => s.AccessDigest == digest && s.AccessExpiresAt > Now));
    }

    private TokenView StartSession(UserRecord user)
    {
        var access = Secrets.NewToken();
        var refresh = Secrets.NewToken();
        var session = new UserSession(Secrets.Digest(access), Now.AddMinutes(options.AccessTokenMinutes), Secrets.Digest(refresh), Now.AddDays(options.RefreshTokenDays));
        user.Sessions.RemoveAll(s => s.RefreshExpiresAt <= Now);
        user.Sessions.Add(session);
        if (user.Sessions.Count > options.MaxSessionsPerUser)
        {
            user.Sessions.RemoveRange(0, user.Sessions.Count - options.MaxSessionsPerUser);
        }

        return new TokenView(access, refresh, session.AccessExpiresAt.ToUnixTimeMilliseconds());
    }
}
