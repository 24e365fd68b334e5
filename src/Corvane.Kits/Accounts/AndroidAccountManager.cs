/*
 * Runs the account requests of the kit on the SDK's manager and hands results back as plain
 * callbacks. Each request wraps its two outcomes in a RequestAnswer or CredentialStateAnswer,
 * whose actions go through RunOnOstrelThread; only the start-up feature request sets its flag
 * directly. Initialize must run for user changes to be heard, since it registers the listener that
 * raises onUserInfosChanged. Whether a user exists is decided by asking the SDK for the current
 * auth type, not by trusting the outcome of a sign-up. Error codes become player messages through
 * one table for sign-up and one for sign-in.
 */
using System.Collections;
using Brolt.Kit.BaseKit.Utils;

namespace Brolt.Kit.AccountKit;

/// <summary>
/// The account manager over the account SDK. The SDK answers on its own threads; every answer is moved
/// to the main thread through the <see cref="SyncContext"/> before the caller hears of it.
/// </summary>
public sealed partial class AndroidAccountManager : IAccountManager
{
    public const int REQUEST_ERROR_CODE_MAIL_MALFORMED = -400;
    /// <summary>
    /// The sign matters, as these codes are dictionary keys: -401 is a malformed password, while
    /// 401 is a user who is not verified.
    /// </summary>
    public const int REQUEST_ERROR_CODE_PASSWORD_MALFORMED = -401;
    public const int REQUEST_ERROR_CODE_LOGIN_REQUEST_USER_NOT_VERIFIED = 401;
    public const int REQUEST_ERROR_CODE_INVALID_MAIL_CREDENTIALS = 403;
    public const int REQUEST_ERROR_CODE_REGISTER_USER_ALREADY_EXIST = 409;
    public const int REQUEST_ERROR_CODE_ATTACH_MAIL_ALREADY_LINKED = 412;

    private const string PasswordMalformedMessage = "Your password must be at least 5 characters.";
    private const string MailMalformedMessage = "Your email address is invalid.";

    /// <summary>
    /// Texts for the codes a sign-up can explain; Message answers every other code with the default
    /// text and the number.
    /// </summary>
    private static readonly Dictionary<int, string> SignUpMessages = new()
    {
        [REQUEST_ERROR_CODE_PASSWORD_MALFORMED] = PasswordMalformedMessage,
        [REQUEST_ERROR_CODE_REGISTER_USER_ALREADY_EXIST] = "This email credential already registered.",
        [REQUEST_ERROR_CODE_MAIL_MALFORMED] = MailMalformedMessage,
    };

    /// <summary>
    /// Kept apart from the sign-up table so that a code is explained only where it makes sense: 409
    /// has no entry here and gets the default text.
    /// </summary>
    private static readonly Dictionary<int, string> SignInMessages = new()
    {
        [REQUEST_ERROR_CODE_LOGIN_REQUEST_USER_NOT_VERIFIED] = "Please make sure that your email address has been validated by checking your emails.",
        [REQUEST_ERROR_CODE_INVALID_MAIL_CREDENTIALS] = "Your email address and / or password are incorrect. Please try again.",
        [REQUEST_ERROR_CODE_PASSWORD_MALFORMED] = PasswordMalformedMessage,
        [REQUEST_ERROR_CODE_MAIL_MALFORMED] = MailMalformedMessage,
    };

    private readonly NativeAccountManager _nativeAccountManager;
    private readonly SyncContext _syncContext;

    // One listener object, so that the SDK never holds it twice.
    private readonly NativeAccountManagerUserChangedListener _userChangedListener;

    // Set on an SDK thread, read on the main thread.
    private volatile bool _initialized;

    internal AndroidAccountManager(NativeAccountManager nativeAccountManager, SyncContext syncContext)
    {
        Precondition.CheckNotNull(nativeAccountManager);
        Precondition.CheckNotNull(syncContext);
        _nativeAccountManager = nativeAccountManager;
        _syncContext = syncContext;
        // The event is read when the queued action runs, not when the SDK calls, so handlers added
        // or removed in between are respected. Nothing reaches the SDK until Initialize registers
        // this listener.
        _userChangedListener = new UserChangedNotice(() => _syncContext.RunOnOstrelThread(() => onUserInfosChanged?.Invoke()));
    }

    public event Action? onUserInfosChanged;

    public IEnumerator Initialize()
    {
        // Once the flag is set, a further run starts no request and registers no listener.
        if (_initialized)
        {
            yield break;
        }

        // An existing user only needs its features fetched; without one, an anonymous sign-up
        // comes first.
        if (CurrentAuthType() != NativeAuthType.None)
        {
            AskFeaturesThenMarkInitialized();
        }
        else
        {
            // Success and failure both lead to AfterStartUpSignUp, which looks at the current user
            // to tell them apart. The step is moved to the main thread because it calls the SDK
            // again.
            _nativeAccountManager.SignUpAnonymously(OnMainThread(AfterStartUpSignUp, _ => AfterStartUpSignUp()));
        }

        _nativeAccountManager.RegisterOnUserChangedListener(_userChangedListener);
        // The flag is boxed as it stands now, so a later change does not show in the yielded
        // value.
        yield return _initialized;
    }

    public UserInfos GetUserInfos()
    {
        // Kind and features are taken from the same user object, so they describe one user even if
        // the SDK's current user changes meanwhile.
        var user = _nativeAccountManager.GetCurrentUser();
        // Mapped case by case rather than cast, so the two enums do not depend on sharing numbers.
        var authType = user.GetAuthType() switch
        {
            NativeAuthType.None => AuthType.None,
            NativeAuthType.Anonymous => AuthType.Anonymous,
            NativeAuthType.Registered => AuthType.Registered,
            var unknown => throw new ArgumentOutOfRangeException(nameof(user), unknown, "The account SDK gave an unknown auth type."),
        };
        return new UserInfos(authType, [.. user.GetFeatures().Select(f => f.GetFeatureId())]);
    }

    public void AttachEmailAndOrPasswordToAnonymousUser(string email, string password, bool? termsAcceptance, Action<bool, string> callback) =>
        throw new NotImplementedException("The account SDK gives an anonymous user a credential through the e-mail sign-up.");

    /// <summary>
    /// Success gives true with an empty text; failure gives false with the text for the code. For
    /// 409 that is the already-registered text.
    /// </summary>
    public void SignUpEmailUser(string email, string password, bool? termsAcceptance, Action<bool, string> callback) =>
        _nativeAccountManager.SignUpEmail(email, password, termsAcceptance, OnMainThread(() => callback(true, string.Empty), code => callback(false, Message(SignUpMessages, code))));

    public void SignInEmailUser(string email, string password, Action<bool, string> callback) =>
        _nativeAccountManager.SignInEmail(email, password, OnMainThread(() => callback(true, string.Empty), code => callback(false, Message(SignInMessages, code))));

    /// <summary>
    /// May create an anonymous user as a side effect. Without a user the callback gets an empty
    /// e-mail and a fixed message; a failed request gives a null e-mail, and code 404 would read
    /// "ErrorCode: 404".
    /// </summary>
    public void GetMyCredentialAccountState(Action<bool, string?, bool, string?> callback) => RegisterAnonymousIfNeeded(userExists =>
    {
        if (!userExists)
        {
            callback(false, string.Empty, false, "No user signed in");
            return;
        }

        // The user instance id is dropped; only a Registered auth type counts as registered, so an
        // anonymous user yields false with a null error.
        _nativeAccountManager.GetMyCredentialAccountState(new CredentialStateAnswer(
            (authType, email, _, needToValidate) => _syncContext.RunOnOstrelThread(() => callback(authType == NativeAuthType.Registered, email, needToValidate, null)),
            code => _syncContext.RunOnOstrelThread(() => callback(false, null, false, "ErrorCode: " + code))));
    });

    public string? GetAccessToken() => _nativeAccountManager.GetTokenInfos().GetAccessToken();

    /// <summary>
    /// Answers false with an empty text at once, on the calling thread, without asking the SDK.
    /// </summary>
    public void SignInAppleUser(bool? termsAcceptance, Action<bool, string> callback) => callback(false, string.Empty);

    /// <summary>
    /// A code outside the table, say 500, gives the default message, a line break and "Error Code:
    /// 500".
    /// </summary>
    private static string Message(Dictionary<int, string> messages, int code) =>
        messages.TryGetValue(code, out var message) ? message : NativeAccountConst.DefaultErrorMessage + "\nError Code: " + code;

    private NativeAuthType CurrentAuthType() => _nativeAccountManager.GetCurrentUser().GetAuthType();

    // The start-up answers only set the flag, right where the SDK gives them.
    private void AskFeaturesThenMarkInitialized() =>
        _nativeAccountManager.GetFeatures(new RequestAnswer(() => _initialized = true, _ => _initialized = true));

    /// <summary>
    /// Sets the flag whether or not a user came out of the sign-up, so the flag means that set-up
    /// has ended, not that it succeeded.
    /// </summary>
    private void AfterStartUpSignUp()
    {
        if (CurrentAuthType() != NativeAuthType.None)
        {
            AskFeaturesThenMarkInitialized();
        }
        else
        {
            _initialized = true;
        }
    }

    /// <summary>Goes on with true once a user exists, signing one up anonymously when there is none; false when that fails.</summary>
    private void RegisterAnonymousIfNeeded(Action<bool> next)
    {
        if (CurrentAuthType() != NativeAuthType.None)
        {
            // On the main thread this runs next before the method returns, so callers must be
            // ready for an immediate answer.
            _syncContext.RunOnOstrelThread(() => next(true));
            return;
        }

        _nativeAccountManager.SignUpAnonymously(OnMainThread(AfterSignUp, _ => AfterSignUp()));

        void AfterSignUp()
        {
            if (CurrentAuthType() == NativeAuthType.None)
            {
                next(false);
                return;
            }

            // A failed feature request still passes true, because the user exists either way.
            _nativeAccountManager.GetFeatures(OnMainThread(() => next(true), _ => next(true)));
        }
    }

    /// <summary>
    /// Both outcomes go through the same queue, so answers from SDK threads keep their order of
    /// arrival.
    /// </summary>
    private RequestAnswer OnMainThread(Action succeeded, Action<int> failed) =>
        new(() => _syncContext.RunOnOstrelThread(succeeded), code => _syncContext.RunOnOstrelThread(() => failed(code)));
}
