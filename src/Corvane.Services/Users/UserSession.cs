namespace Corvane.Services.Users;

/// <summary>One signed-in device: the digests of its two tokens and when each stops being accepted.</summary>
internal sealed record UserSession(string AccessDigest, DateTimeOffset AccessExpiresAt, string RefreshDigest, DateTimeOffset RefreshExpiresAt);
