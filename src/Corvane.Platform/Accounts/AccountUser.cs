namespace Corvane.Platform.Accounts;

/// <summary>The SDK's current user. There always is one: nobody is signed in when its auth type is None.</summary>
public sealed record AccountUser(AccountAuthType AuthType, string UserInstanceId, string? Email, bool NeedToValidate, IReadOnlyList<AccountFeature> Features)
{
    public static readonly AccountUser Nobody = new(AccountAuthType.None, string.Empty, null, false, []);
}
