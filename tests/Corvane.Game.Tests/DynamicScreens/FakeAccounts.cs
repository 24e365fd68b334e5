/*
 * Stands in for the account service by calling each callback before the method returns, so tests
 * need no waiting. A test sets the answers through properties first, and they are read at the
 * moment of each call.
 */
using System.Collections;
using Brolt.Kit.AccountKit;

namespace Corvane.Game.Tests.DynamicScreens;

/// <summary>An account manager that answers at once with what the test sets.</summary>
internal sealed class FakeAccounts : IAccountManager
{
    public event Action? onUserInfosChanged;

    public AuthType AuthType { get; set; } = AuthType.Anonymous;

    public (bool Success, string Message) SignInAnswer { get; set; } = (true, string.Empty);

    public (bool Registered, bool NeedToValidate) Credentials { get; set; }

    /// <summary>
    /// Null until a sign-up happens, but also after one that passed null, so null alone does not
    /// prove that no sign-up took place.
    /// </summary>
    public bool? TermsSeen { get; private set; }

    public IEnumerator Initialize()
    {
        // As this is an iterator, the event is raised when the routine is first advanced, not when
        // Initialize is called.
        onUserInfosChanged?.Invoke();
        yield break;
    }

    /// <summary>
    /// Built anew on each call, so a change of AuthType shows in the next result.
    /// </summary>
    public UserInfos GetUserInfos() => new(AuthType, []);

    public void AttachEmailAndOrPasswordToAnonymousUser(string email, string password, bool? termsAcceptance, Action<bool, string> callback) =>
        throw new NotImplementedException();

    public void SignUpEmailUser(string email, string password, bool? termsAcceptance, Action<bool, string> callback)
    {
        TermsSeen = termsAcceptance;
        callback(true, string.Empty);
    }

    public void SignInEmailUser(string email, string password, Action<bool, string> callback) => callback(SignInAnswer.Success, SignInAnswer.Message);

    public void GetMyCredentialAccountState(Action<bool, string?, bool, string?> callback) =>
        callback(Credentials.Registered, "player@corvane.example", Credentials.NeedToValidate, null);

    public string? GetAccessToken() => "token";

    public void SignInAppleUser(bool? termsAcceptance, Action<bool, string> callback) => callback(false, string.Empty);
}
