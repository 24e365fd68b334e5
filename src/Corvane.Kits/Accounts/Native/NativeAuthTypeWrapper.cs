using Corvane.Platform.Accounts;

namespace Brolt.Kit.AccountKit;

/// <summary>An auth type of the SDK, read by its name.</summary>
public sealed class NativeAuthTypeWrapper(AccountAuthType authType)
{
    /// <exception cref="InvalidOperationException">The SDK gave a name outside the three known ones.</exception>
    public NativeAuthType GetNativeAuthType() => Parse(authType.ToString());

    public static NativeAuthType Parse(string? name) => name switch
    {
        "None" => NativeAuthType.None,
        "Anonymous" => NativeAuthType.Anonymous,
        "Registered" => NativeAuthType.Registered,
        _ => throw new InvalidOperationException("Undefined " + name),
    };
}
