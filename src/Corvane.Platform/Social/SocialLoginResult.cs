namespace Corvane.Platform.Social;

/// <summary>How a login ended: with a token, or cancelled by the player.</summary>
public sealed record SocialLoginResult(bool Cancelled, SocialAccessToken? AccessToken);
