/*
 * Adapts the platform's account manager to the interface the kit works with. Results are wrapped
 * in kit types and callbacks in proxies, which translate SDK types but leave the thread as it is.
 * It keeps no account state, so every read asks the SDK anew.
 */
using Brolt.Kit.BaseKit.Utils;
using Corvane.Platform.Accounts;

namespace Brolt.Kit.AccountKit;

/// <summary>The SDK's account manager behind the kit's interface: each call goes straight to the SDK, callbacks through proxies.</summary>
public sealed class NativeAccountManagerImpl : NativeAccountManager
{
    private readonly IAccountSdkManager _manager;

    /// <summary>
    /// A null manager is refused here, so the calls below can use the field unchecked.
    /// </summary>
    public NativeAccountManagerImpl(IAccountSdkManager manager)
    {
        Precondition.CheckNotNull(manager);
        _manager = manager;
    }

    /// <summary>
    /// Makes a new wrapper per call; hold on to one result when several values must come from the
    /// same user.
    /// </summary>
    public NativeUser GetCurrentUser() => new(_manager.GetCurrentUser());

    /// <summary>
    /// The SDK may have no tokens; the wrapper accepts null and its readers answer with defaults.
    /// </summary>
    public NativeTokenInfo GetTokenInfos() => new(_manager.GetTokenInfos());

    public void SignUpAnonymously(NativeAccountManagerSimpleRequestCallback callback) => _manager.SignUpAnonymously(new NativeRequestProxy(callback));

    public void SignUpEmail(string email, string password, bool? termsAcceptance, NativeAccountManagerSimpleRequestCallback callback) =>
        _manager.SignUpEmail(email, password, termsAcceptance, new NativeRequestProxy(callback));

    public void SignInEmail(string email, string password, NativeAccountManagerSimpleRequestCallback callback) =>
        _manager.SignInEmail(email, password, new NativeRequestProxy(callback));

    public void AttachProviderToAnonymousUser(string providerName, string providerToken, bool? termsAcceptance, NativeAccountManagerSimpleRequestCallback callback) =>
        _manager.AttachProviderToAnonymousUser(providerName, providerToken, termsAcceptance, new NativeRequestProxy(callback));

    public void UpdateTermsAcceptance(bool termsAcceptance) => _manager.UpdateTermsAcceptance(termsAcceptance);

    public void GetFeatures(NativeAccountManagerSimpleRequestCallback callback) => _manager.GetFeatures(new NativeRequestProxy(callback));

    public void GetMyCredentialAccountState(NativeAccountManagerGetMyCredentialAccountStateCallback callback) =>
        _manager.GetMyCredentialAccountState(new NativeCredentialStateProxy(callback));

    public void RegisterOnUserChangedListener(NativeAccountManagerUserChangedListener listener) =>
        _manager.RegisterOnUserChangedListener(new NativeUserChangedProxy(listener));

    /// <summary>
    /// This proxy is not the one that was registered, but it equals it when both wrap the same
    /// listener object, so pass the very instance given at registration.
    /// </summary>
    public void UnregisterOnUserChangedListener(NativeAccountManagerUserChangedListener listener) =>
        _manager.UnregisterOnUserChangedListener(new NativeUserChangedProxy(listener));
}
