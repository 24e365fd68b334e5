namespace Brolt.Kit.AccountKit;

/// <summary>A credential-state callback made of two actions, run where the SDK calls them.</summary>
internal sealed class CredentialStateAnswer(Action<NativeAuthType, string, string, bool> succeeded, Action<int> failed)
    : NativeAccountManagerGetMyCredentialAccountStateCallback
{
    public void OnGetMyCredentialAccountStateSucceeded(NativeAuthType authType, string email, string userInstanceId, bool needToValidate) =>
        succeeded(authType, email, userInstanceId, needToValidate);

    public void OnGetMyCredentialAccountStateFailed(int errorCode) => failed(errorCode);
}
