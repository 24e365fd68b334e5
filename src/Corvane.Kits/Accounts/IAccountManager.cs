using System.Collections;

namespace Brolt.Kit.AccountKit;

/// <summary>The player's account. Every answer and notice arrives on the main thread.</summary>
public interface IAccountManager
{
    /// <summary>Raised whenever the current user changes.</summary>
    event Action onUserInfosChanged;

    /// <summary>A routine that starts the account's set-up and ends a frame later, without waiting for the answers.</summary>
    IEnumerator Initialize();

    /// <summary>The current user, read now.</summary>
    UserInfos GetUserInfos();

    void AttachEmailAndOrPasswordToAnonymousUser(string email, string password, bool? termsAcceptance, Action<bool, string> callback);

    /// <param name="callback">Success, and a message for the player when it failed.</param>
    void SignUpEmailUser(string email, string password, bool? termsAcceptance, Action<bool, string> callback);

    /// <param name="callback">Success, and a message for the player when it failed.</param>
    void SignInEmailUser(string email, string password, Action<bool, string> callback);

    /// <param name="callback">Registered, the e-mail address, whether it waits for validation, and an error message or null.</param>
    void GetMyCredentialAccountState(Action<bool, string?, bool, string?> callback);

    /// <summary>The current access token, or null when there is none.</summary>
    string? GetAccessToken();

    void SignInAppleUser(bool? termsAcceptance, Action<bool, string> callback);
}
