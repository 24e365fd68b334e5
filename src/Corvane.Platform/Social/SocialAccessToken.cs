namespace Corvane.Platform.Social;

/// <summary>The social network's token for the signed-in player, with the permissions it was granted.</summary>
public sealed record SocialAccessToken(string TokenString, string UserId, IReadOnlyList<string> Permissions, DateTimeOffset ExpirationTime);
