namespace Corvane.Services.Users;

/// <param name="ExpiresAt">When the access token stops being accepted, in milliseconds since 1970 (UTC).</param>
internal sealed record TokenView(string AccessToken, string RefreshToken, long ExpiresAt);
