namespace Corvane.Platform.Accounts;

/// <summary>
/// The account SDK's manager. Called on the app's main thread; requests run in the background and
/// answer through their callbacks on the SDK's own threads.
/// </summary>
public interface IAccountSdkManager
{
    /// <summary>The current user, at once; auth type None when nobody is signed in.</summary>
    AccountUser GetCurrentUser();

    /// <summary>The current user's tokens, or null when nobody is signed in.</summary>
    AccountTokenInfos? GetTokenInfos();

    void SignUpAnonymously(IAccountRequestCallback callback);

    /// <param name="acceptTerms">The user's answer to the terms of use; null when not asked.</param>
    void SignUpEmail(string email, string password, bool? acceptTerms, IAccountRequestCallback callback);

    void SignInEmail(string email, string password, IAccountRequestCallback callback);

    void AttachProviderToAnonymousUser(string providerName, string providerToken, bool? acceptTerms, IAccountRequestCallback callback);

    void UpdateTermsAcceptance(bool acceptTerms);

    /// <summary>Fetches the current user's features; they are then read from <see cref="GetCurrentUser"/>.</summary>
    void GetFeatures(IAccountRequestCallback callback);

    void GetMyCredentialAccountState(IAccountStateCallback callback);

    void RegisterOnUserChangedListener(IUserChangedListener listener);

    void UnregisterOnUserChangedListener(IUserChangedListener listener);
}
