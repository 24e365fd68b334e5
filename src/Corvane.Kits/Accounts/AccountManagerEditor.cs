/*
 * Plays an account service in memory. The email calls wait one second in a routine on the host,
 * then BecomeRegistered swaps the user, raises the change event and reports success; the email,
 * password and terms are not looked at. Apple sign-in and the access token answer without a wait.
 */
using System.Collections;
using Corvane.Engine.Core;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Brolt.Kit.AccountKit;

/// <summary>
/// An account manager that needs no service: it answers every call with fixed values after a short
/// wait, and keeps a simulated user in memory, anonymous at first.
/// </summary>
public sealed class AccountManagerEditor : IAccountManager
{
    private readonly SceneComponent _host;
    /// <summary>
    /// Registering puts a new object here, so a caller that kept the earlier one still sees the old
    /// auth type.
    /// </summary>
    private UserInfos _userInfos = new(AuthType.Anonymous, []);

    public AccountManagerEditor(SceneComponent host)
    {
        _host = host ?? throw new ArgumentException("The editor account manager needs a host component to run its waits.", nameof(host));
    }

    public event Action? onUserInfosChanged;

    public IEnumerator Initialize()
    {
        yield return new WaitRealSeconds(2);
    }

    public UserInfos GetUserInfos() => _userInfos;

    /// <summary>
    /// The features are read when the wait ends, not at the call, so they are those the user has at
    /// that moment.
    /// </summary>
    public void AttachEmailAndOrPasswordToAnonymousUser(string email, string password, bool? termsAcceptance, Action<bool, string> callback) =>
        After(1, () => BecomeRegistered(_userInfos.Features, callback));

    /// <summary>
    /// Unlike attaching, this drops the current features for the single test feature.
    /// </summary>
    public void SignUpEmailUser(string email, string password, bool? termsAcceptance, Action<bool, string> callback) =>
        After(1, () => BecomeRegistered([AccountConstants.EditorTestFeatureId], callback));

    public void SignInEmailUser(string email, string password, Action<bool, string> callback) =>
        After(1, () => BecomeRegistered([AccountConstants.EditorTestFeatureId], callback));

    public void GetMyCredentialAccountState(Action<bool, string?, bool, string?> callback) =>
        After(1, () => callback(true, AccountConstants.EditorTestEmail, false, string.Empty));

    /// <summary>The fixed token of the settings, or null when they hold none.</summary>
    public string? GetAccessToken() =>
        EngineApp.Current.Settings.GetString(AccountConstants.EditorAccessTokenSetting) is { Length: > 0 } token ? token : null;

    /// <summary>
    /// Fails at once: the callback runs before this method returns, and the user stays as it was.
    /// </summary>
    public void SignInAppleUser(bool? termsAcceptance, Action<bool, string> callback) => callback(false, "error");

    private void BecomeRegistered(List<string> features, Action<bool, string> callback)
    {
        // Swapped before the event and the callback, so both find the registered user in
        // GetUserInfos.
        _userInfos = new UserInfos(AuthType.Registered, features);
        onUserInfosChanged?.Invoke();
        callback(true, string.Empty);
    }

    private void After(double seconds, Action then) => _host.StartRoutine(Wait(seconds, then));

    private static IEnumerator Wait(double seconds, Action then)
    {
        yield return new WaitRealSeconds(seconds);
        then();
    }
}
