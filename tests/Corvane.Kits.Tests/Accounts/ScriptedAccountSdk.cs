using Brolt.Kit.AccountKit;
using Corvane.Platform.Accounts;
using Corvane.Testing;

namespace Corvane.Kits.Tests.Accounts;

/// <summary>
/// An account SDK that answers only when the test says so, on a thread of its own as the real one
/// does, or on the test's thread. It keeps every request it was given.
/// </summary>
internal sealed class ScriptedAccountSdk : NativeAccountManager
{
    private readonly List<string> _asked = [];
    private readonly List<(string Call, NativeAccountManagerSimpleRequestCallback Callback)> _pending = [];
    private readonly List<NativeAccountManagerGetMyCredentialAccountStateCallback> _stateRequests = [];

    public AccountAuthType AuthType { get; set; } = AccountAuthType.None;

    public List<AccountFeature> Features { get; } = [];

    public string? AccessToken { get; set; }

    public List<NativeAccountManagerUserChangedListener> UserChangedListeners { get; } = [];

    /// <summary>The requests made so far, by name, in order, answered or not.</summary>
    public IReadOnlyList<string> Calls => [.. _asked];

    public int StateRequests => _stateRequests.Count;

    /// <summary>Answers the oldest unanswered request of <paramref name="call"/> on another thread.</summary>
    public void Succeed(string call) => OnSdkThread(() => Take(call).OnRequestSucceeded());

    public void Fail(string call, int errorCode) => OnSdkThread(() => Take(call).OnRequestFailed(errorCode));

    /// <summary>Answers on the calling thread, as an SDK that answers at once would.</summary>
    public void SucceedHere(string call) => Take(call).OnRequestSucceeded();

    public void AnswerState(Action<NativeAccountManagerGetMyCredentialAccountStateCallback> answer)
    {
        var callback = _stateRequests[0];
        _stateRequests.RemoveAt(0);
        OnSdkThread(() => answer(callback));
    }

    public void ReportUserChanged() => OnSdkThread(() => UserChangedListeners.ForEach(l => l.OnUserChanged()));

    /// <summary>Runs <paramref name="answer"/> on a new thread, never the test's own, and waits until it has been handed over.</summary>
    public static void OnSdkThread(Action answer)
    {
        if (OwnThread.Run(answer) is { } failure)
        {
            throw new InvalidOperationException("The answer failed on the SDK's thread.", failure);
        }
    }

    public NativeUser GetCurrentUser() => new(new AccountUser(AuthType, AuthType == AccountAuthType.None ? string.Empty : "user-1", null, false, [.. Features]));

    public NativeTokenInfo GetTokenInfos() => new(AccessToken is null ? null : new AccountTokenInfos(AccessToken, "refresh", 0));

    public void SignUpAnonymously(NativeAccountManagerSimpleRequestCallback callback) => Ask((nameof(SignUpAnonymously), callback));

    public void SignUpEmail(string email, string password, bool? termsAcceptance, NativeAccountManagerSimpleRequestCallback callback) => Ask((nameof(SignUpEmail), callback));

    public void SignInEmail(string email, string password, NativeAccountManagerSimpleRequestCallback callback) => Ask((nameof(SignInEmail), callback));

    public void AttachProviderToAnonymousUser(string providerName, string providerToken, bool? termsAcceptance, NativeAccountManagerSimpleRequestCallback callback) =>
        Ask((nameof(AttachProviderToAnonymousUser), callback));

    public void UpdateTermsAcceptance(bool termsAcceptance) => _asked.Add(nameof(UpdateTermsAcceptance));

    public void GetFeatures(NativeAccountManagerSimpleRequestCallback callback) => Ask((nameof(GetFeatures), callback));

    public void GetMyCredentialAccountState(NativeAccountManagerGetMyCredentialAccountStateCallback callback) => _stateRequests.Add(callback);

    public void RegisterOnUserChangedListener(NativeAccountManagerUserChangedListener listener) => UserChangedListeners.Add(listener);

    public void UnregisterOnUserChangedListener(NativeAccountManagerUserChangedListener listener) => UserChangedListeners.Remove(listener);

    private void Ask((string Call, NativeAccountManagerSimpleRequestCallback Callback) request)
    {
        _asked.Add(request.Call);
        _pending.Add(request);
    }

    private NativeAccountManagerSimpleRequestCallback Take(string call)
    {
        var index = _pending.FindIndex(r => r.Call == call);
        Assert.True(index >= 0, call + " is not waiting for an answer");
        var callback = _pending[index].Callback;
        _pending.RemoveAt(index);
        return callback;
    }
}
