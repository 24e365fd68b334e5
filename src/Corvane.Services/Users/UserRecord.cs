namespace Corvane.Services.Users;

/// <summary>A user as the store keeps it. Secrets are kept only as digests.</summary>
internal sealed class UserRecord
{
    public string Id { get; set; } = string.Empty;

    public UserKind AuthType { get; set; }

    public DateTimeOffset CreatedAt { get; set; }

    public string? AppId { get; set; }

    public string? InstallationId { get; set; }

    /// <summary>Trimmed and in lower case, so that one address is one account.</summary>
    public string? Email { get; set; }

    public bool EmailValidated { get; set; }

    public PasswordHash? Password { get; set; }

    /// <summary>The user's answer to the terms of use, once given.</summary>
    public bool? AcceptTerms { get; set; }

    /// <summary>Other sign-in providers linked to the account.</summary>
    public List<string> Providers { get; set; } = [];

    public List<UserSession> Sessions { get; set; } = [];

    public EmailValidation? PendingValidation { get; set; }

    public bool NeedToValidate => Email is not null && !EmailValidated;
}
