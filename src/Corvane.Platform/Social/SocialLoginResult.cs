namespace Corvane.Platform.Social;

/// <summary>The answer to a login: whether the player is now logged in to the social network, and its token.</summary>
public sealed record SocialLoginResult(bool IsLoggedIn, string? AccessToken, bool Cancelled);
