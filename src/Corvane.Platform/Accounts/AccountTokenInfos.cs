namespace Corvane.Platform.Accounts;

/// <summary>The current user's tokens with the users service.</summary>
/// <param name="TokenExpirationTime">When the access token lapses, in milliseconds since 1970 (UTC).</param>
public sealed record AccountTokenInfos(string AccessToken, string RefreshToken, long TokenExpirationTime);
