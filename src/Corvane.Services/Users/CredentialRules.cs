using System.Net.Mail;

namespace Corvane.Services.Users;

/// <summary>What an e-mail address and a password must look like to make an account.</summary>
internal static class CredentialRules
{
    public const int MinPasswordLength = 5;

    // Long enough for any passphrase, short enough that hashing stays cheap.
    public const int MaxPasswordLength = 128;

    public static bool IsEmail(string? email) =>
        email is { Length: > 0 and <= 254 }
        && !email.Any(char.IsWhiteSpace)
        && MailAddress.TryCreate(email, out var address)
        && address.Address == email
        && address.Host.Contains('.', StringComparison.Ordinal);

    public static bool IsPassword(string? password) => password is { Length: >= MinPasswordLength and <= MaxPasswordLength };

    public static string Normalize(string email) => email.Trim().ToLowerInvariant();
}
