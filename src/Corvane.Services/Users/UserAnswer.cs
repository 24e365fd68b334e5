namespace Corvane.Services.Users;

/// <summary>What a users-service call answers: the user, with new tokens when a session began, or an HTTP status and an error word.</summary>
internal sealed record UserAnswer(int Status, string? Error = null, UserView? User = null, TokenView? Tokens = null)
{
    public const string MailMalformed = "mail_malformed";
    public const string PasswordMalformed = "password_malformed";
    public const string AlreadyRegistered = "already_registered";
    public const string InvalidCredentials = "invalid_credentials";
    public const string NotVerified = "not_verified";
    public const string InvalidToken = "invalid_token";
    public const string Malformed = "malformed";
    public const string UnknownApp = "unknown_app";

    public bool IsSuccess => Status == StatusCodes.Status200OK;

    public static UserAnswer Ok(UserRecord user, TokenView? tokens = null) => new(StatusCodes.Status200OK, User: UserView.Of(user), Tokens: tokens);

    public static UserAnswer Fail(int status, string error) => new(status, error);

    public IResult ToResult() => IsSuccess
        ? Results.Json(new { user = User, tokens = Tokens })
        : Results.Json(new { error = Error }, statusCode: Status);
}
