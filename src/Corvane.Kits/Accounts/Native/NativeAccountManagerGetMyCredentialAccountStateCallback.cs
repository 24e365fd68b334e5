namespace Brolt.Kit.AccountKit;

/// <summary>The answer to a credential-state request, on the SDK's threads.</summary>
public interface NativeAccountManagerGetMyCredentialAccountStateCallback
{
    void OnGetMyCredentialAccountStateSucceeded(NativeAuthType authType, string email, string userInstanceId, bool needToValidate);

    void OnGetMyCredentialAccountStateFailed(int errorCode);
}
