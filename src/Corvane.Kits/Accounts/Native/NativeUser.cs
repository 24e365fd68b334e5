/*
 * Wraps an SDK user that must not be null, reading its values from it at each call.
 */
using Brolt.Kit.BaseKit.Utils;
using Corvane.Platform.Accounts;

namespace Brolt.Kit.AccountKit;

public sealed class NativeUser
{
    private readonly AccountUser _user;

    public NativeUser(AccountUser user)
    {
        Precondition.CheckNotNull(user);
        _user = user;
    }

    /// <summary>
    /// Translated by name; a name outside the known three throws InvalidOperationException.
    /// </summary>
    public NativeAuthType GetAuthType() => new NativeAuthTypeWrapper(_user.AuthType).GetNativeAuthType();

    public string GetUserInstanceId() => _user.UserInstanceId;

    /// <summary>The user's features in the SDK's order.</summary>
    public List<NativeFeature> GetFeatures() => [.. _user.Features.Select(f => new NativeFeature(f))];
}
