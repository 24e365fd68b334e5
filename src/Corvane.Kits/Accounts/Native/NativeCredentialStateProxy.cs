/*
 * Passes the SDK's credential-state answer on to the kit's callback, translating the auth type.
 */
using Corvane.Platform.Accounts;

namespace Brolt.Kit.AccountKit;

internal sealed class NativeCredentialStateProxy(NativeAccountManagerGetMyCredentialAccountStateCallback callback) : IAccountStateCallback
{
    /// <summary>
    /// An auth type name outside the known three throws here, before the callback is reached.
    /// </summary>
    public void OnGetMyCredentialAccountStateSucceeded(AccountAuthType authType, string email, string userInstanceId, bool needToValidate) =>
        callback.OnGetMyCredentialAccountStateSucceeded(new NativeAuthTypeWrapper(authType).GetNativeAuthType(), email, userInstanceId, needToValidate);

    public void OnGetMyCredentialAccountStateFailed(int errorCode) => callback.OnGetMyCredentialAccountStateFailed(errorCode);
}
