using System.Net.Mail;

namespace Corvane.Platform.Accounts;

/// <summary>The checks made before a credential is sent, so that a plain typing mistake answers at once.</summary>
internal static class AccountCredentialRules
{
    public const int MinPasswordLength = 5;
    public const int MaxPasswordLength = 128;

    /// <summary>The error code for a malformed credential, or null when both may be sent.</summary>
    public static int? Refusal(string email, string password)
    {
        var address = email.Trim();
        var wellFormed = address.Length is > 0 and <= 254
            && !address.Any(char.IsWhiteSpace)
            && MailAddress.TryCreate(address, out var parsed)
            && parsed.Address == address
            && parsed.Host.Contains('.', StringComparison.Ordinal);
        if (!wellFormed)
        {
            return AccountErrorCodes.MailMalformed;
        }

        return password.Length is >= MinPasswordLength and <= MaxPasswordLength ? null : AccountErrorCodes.PasswordMalformed;
    }
}
