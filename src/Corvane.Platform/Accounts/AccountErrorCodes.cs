namespace Corvane.Platform.Accounts;

/// <summary>
/// The error codes of the SDK's answers. Refusals of the users service come as their HTTP status
/// (401 e-mail not validated, 403 wrong credentials, 409 address already registered); these are the SDK's own.
/// </summary>
public static class AccountErrorCodes
{
    /// <summary>The e-mail address was rejected before sending.</summary>
    public const int MailMalformed = -400;

    /// <summary>The password was rejected before sending.</summary>
    public const int PasswordMalformed = -401;

    /// <summary>The users service could not be reached, or the device is offline.</summary>
    public const int NoConnection = -1;

    /// <summary>The users service answered something the SDK cannot read.</summary>
    public const int UnexpectedAnswer = -2;

    /// <summary>The request needs a signed-in user and there is none, or the session has ended.</summary>
    public const int NotSignedIn = 401;
}
