namespace Corvane.Services.Users;

/// <summary>The e-mail validation link that was sent last: the digest of its token and when it lapses.</summary>
internal sealed record EmailValidation(string TokenDigest, DateTimeOffset ExpiresAt);
