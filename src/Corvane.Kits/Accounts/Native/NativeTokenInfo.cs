using Corvane.Platform.Accounts;

namespace Brolt.Kit.AccountKit;

/// <summary>The SDK's token information; with none, the readers answer null, null and 0.</summary>
public sealed class NativeTokenInfo(AccountTokenInfos? tokens)
{
    public string? GetAccessToken() => tokens?.AccessToken;

    public string? GetRefreshToken() => tokens?.RefreshToken;

    public long GetTokenExpirationTime() => tokens?.TokenExpirationTime ?? 0;
}
