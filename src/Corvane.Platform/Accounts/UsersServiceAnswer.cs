using System.Text.Json.Nodes;

namespace Corvane.Platform.Accounts;

/// <summary>What one call to the users service gave: its status and JSON body, or why it never arrived (status 0).</summary>
/// <param name="Failure">Why the call never arrived: worth a report, unless the device was simply offline.</param>
internal sealed record UsersServiceAnswer(int Status, JsonNode? Body, string? Failure)
{
    public static readonly UsersServiceAnswer Offline = new(0, null, null);

    /// <summary>A call that needs a signed-in user when nobody is, or whose session has ended.</summary>
    public static readonly UsersServiceAnswer SignedOut = new(AccountErrorCodes.NotSignedIn, null, null);

    public bool IsSuccess => Status is >= 200 and < 300;

    /// <summary>The error code of a failed call, as the SDK's callbacks give it.</summary>
    public int ErrorCode => Status switch
    {
        0 => AccountErrorCodes.NoConnection,
        400 when ErrorWord == "mail_malformed" => AccountErrorCodes.MailMalformed,
        400 when ErrorWord == "password_malformed" => AccountErrorCodes.PasswordMalformed,
        _ => Status,
    };

    private string? ErrorWord => Body is JsonObject answer && answer["error"] is JsonValue word && word.TryGetValue<string>(out var text) ? text : null;

    public static UsersServiceAnswer NotSent(string reason) => new(0, null, reason);
}
