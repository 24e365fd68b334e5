namespace Brolt.Kit.AccountKit;

/// <summary>The account SDK's manager, called on the main thread; answers come through the callbacks on the SDK's threads.</summary>
public interface NativeAccountManager
{
    /// <summary>The current user, always present: auth type None when nobody is signed in.</summary>
    NativeUser GetCurrentUser();

    NativeTokenInfo GetTokenInfos();

    void SignUpAnonymously(NativeAccountManagerSimpleRequestCallback callback);

    void SignUpEmail(string email, string password, bool? termsAcceptance, NativeAccountManagerSimpleRequestCallback callback);

    void SignInEmail(string email, string password, NativeAccountManagerSimpleRequestCallback callback);

    void AttachProviderToAnonymousUser(string providerName, string providerToken, bool? termsAcceptance, NativeAccountManagerSimpleRequestCallback callback);

    void UpdateTermsAcceptance(bool termsAcceptance);

    /// <summary>Fetches the features; they are then read from the current user.</summary>
    void GetFeatures(NativeAccountManagerSimpleRequestCallback callback);

    void GetMyCredentialAccountState(NativeAccountManagerGetMyCredentialAccountStateCallback callback);

    void RegisterOnUserChangedListener(NativeAccountManagerUserChangedListener listener);

    void UnregisterOnUserChangedListener(NativeAccountManagerUserChangedListener listener);
}
