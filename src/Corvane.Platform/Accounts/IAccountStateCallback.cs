namespace Corvane.Platform.Accounts;

/// <summary>The answer to a credential-state request, on one of the SDK's threads.</summary>
public interface IAccountStateCallback
{
    /// <param name="email">The account's e-mail address; empty when it has none.</param>
    /// <param name="needToValidate">Whether the address still waits for its validation link to be followed.</param>
    void OnGetMyCredentialAccountStateSucceeded(AccountAuthType authType, string email, string userInstanceId, bool needToValidate);

    void OnGetMyCredentialAccountStateFailed(int errorCode);
}
