namespace Brolt.Kit.AccountKit;

/// <summary>The current user's kind and the ids of the account's features.</summary>
public sealed class UserInfos(AuthType authType, List<string> features)
{
    public AuthType AuthType { get; } = authType;

    public List<string> Features { get; } = features;

    public bool IsRegistered => AuthType == AuthType.Registered;
}
