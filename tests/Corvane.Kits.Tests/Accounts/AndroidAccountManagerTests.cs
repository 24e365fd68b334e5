/*
 * Checks the Android account manager against a scripted SDK that records calls and answers them
 * only when a test says so. Answers come from another thread by default, are queued, and reach the
 * app when the world is stepped on the main thread. A test therefore asks through Manager, lets
 * _sdk succeed or fail, steps the host and then compares the results. Thread ids are stored with
 * many answers to prove where the callback ran.
 */
using Brolt.Kit.AccountKit;
using Corvane.Kits.Tests.BaseKit;
using Corvane.Platform.Accounts;

namespace Corvane.Kits.Tests.Accounts;

[Collection(AppState.Collection)]
public sealed class AndroidAccountManagerTests : IDisposable
{
    /// <summary>
    /// The code is appended as a number, so a sign-up that fails with 500 ends in Error Code: 500.
    /// </summary>
    private const string UnknownCodeMessage = "An error occured please try again later.\nError Code: ";

    private readonly SteppedWorld _world = new();
    private readonly ScriptedAccountSdk _sdk = new();
    private readonly List<(string Identifier, string Reason, int Thread)> _errorReports = [];
    /// <summary>
    /// Null until Manager is first used, as Build receives the listener only when the module asks
    /// for its SDK.
    /// </summary>
    private NativeAccountManagerListener? _sdkListener;
    private IAccountManager? _manager;

    /// <summary>The test's thread, which steps the game: the main thread.</summary>
    private int _mainThread;

    // Made on first use, on the thread that runs the test, so that it is the main thread.
    private IAccountManager Manager => _manager ??= Build();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void First_start_signs_up_anonymously_ends_after_a_frame_and_asks_the_features_once_a_user_exists()
    {
        var start = _world.Runner.StartRoutine(Manager.Initialize());
        // The object that carries answers to the main thread must exist as soon as start-up
        // begins, since an answer may come before the next frame.
        Assert.NotNull(_world.Runner.Object.Find(AndroidAccountManager.SyncContext.ObjectName));
        // StartRoutine runs the routine up to its first wait, so the sign-up has been requested
        // before any frame is stepped.
        Assert.Equal(["SignUpAnonymously"], _sdk.Calls);
        Assert.False(start.IsDone);
        _world.Host.Step();
        // Start-up ends although the sign-up has no answer yet, so a slow network does not hold up
        // the game.
        Assert.True(start.IsDone);

        // The user is read from the SDK when the answer is handled, so the type is set before the
        // answer is given.
        _sdk.AuthType = AccountAuthType.Anonymous;
        _sdk.Succeed("SignUpAnonymously");
        // The answer is still queued here. Only the step below lets the manager handle it and ask
        // for the features.
        Assert.Equal(["SignUpAnonymously"], _sdk.Calls);
        _world.Host.Step();
        Assert.Equal(["SignUpAnonymously", "GetFeatures"], _sdk.Calls);

        _sdk.Fail("GetFeatures", 500);
        // A second Initialize ends at once and sends nothing new, even though the features request
        // failed.
        Assert.True(_world.Runner.StartRoutine(Manager.Initialize()).IsDone);
        Assert.Equal(["SignUpAnonymously", "GetFeatures"], _sdk.Calls);
        // Two calls of Initialize must leave one listener, or each user change would be reported
        // twice.
        Assert.Single(_sdk.UserChangedListeners);
    }

    [Fact]
    public void A_user_of_an_earlier_launch_only_has_the_features_asked()
    {
        // With a registered user present from the start, the anonymous sign-up is skipped.
        _sdk.AuthType = AccountAuthType.Registered;

        _world.Runner.StartRoutine(Manager.Initialize());
        _sdk.Succeed("GetFeatures");

        Assert.True(_world.Runner.StartRoutine(Manager.Initialize()).IsDone);
        Assert.Equal(["GetFeatures"], _sdk.Calls);
    }

    [Fact]
    public void A_failed_anonymous_sign_up_still_ends_the_start_up()
    {
        _world.Runner.StartRoutine(Manager.Initialize());
        _sdk.Fail("SignUpAnonymously", AccountErrorCodes.NoConnection);
        _world.Host.Step();

        // The failed sign-up is not tried again by a second Initialize, which finishes without a
        // frame.
        Assert.True(_world.Runner.StartRoutine(Manager.Initialize()).IsDone);
        Assert.Equal(["SignUpAnonymously"], _sdk.Calls);
        Assert.Equal(AuthType.None, Manager.GetUserInfos().AuthType);
    }

    /// <summary>
    /// The same code can mean different things per call: 401 asks for a validated address at
    /// sign-in but is unknown at sign-up, while 409 is known only at sign-up.
    /// </summary>
    [Theory]
    [InlineData("SignUpEmail", -401, "Your password must be at least 5 characters.")]
    [InlineData("SignUpEmail", 409, "This email credential already registered.")]
    [InlineData("SignUpEmail", -400, "Your email address is invalid.")]
    [InlineData("SignUpEmail", 500, UnknownCodeMessage + "500")]
    [InlineData("SignUpEmail", 401, UnknownCodeMessage + "401")]
    [InlineData("SignInEmail", 401, "Please make sure that your email address has been validated by checking your emails.")]
    [InlineData("SignInEmail", 403, "Your email address and / or password are incorrect. Please try again.")]
    [InlineData("SignInEmail", -401, "Your password must be at least 5 characters.")]
    [InlineData("SignInEmail", -400, "Your email address is invalid.")]
    [InlineData("SignInEmail", 409, UnknownCodeMessage + "409")]
    [InlineData("SignInEmail", -1, UnknownCodeMessage + "-1")]
    public void A_failure_gives_the_message_of_its_code_on_the_main_thread_at_the_next_frame(string call, int code, string message)
    {
        var answer = Ask(call);

        _sdk.Fail(call, code);
        // Fail has already delivered its answer on the SDK's thread, so an empty list shows that
        // it waits for a frame.
        Assert.Empty(answer);
        _world.Host.Step();

        Assert.Equal([(false, message, _mainThread)], answer);
    }

    [Theory]
    [InlineData("SignUpEmail")]
    [InlineData("SignInEmail")]
    public void A_success_gives_an_empty_message_and_an_answer_on_the_main_thread_runs_at_once(string call)
    {
        var answer = Ask(call);

        // SucceedHere answers on the calling thread, which is the main thread, so the callback
        // runs directly and no step is needed.
        _sdk.SucceedHere(call);

        Assert.Equal([(true, string.Empty, _mainThread)], answer);
    }

    [Fact]
    public void Answers_from_the_sdk_threads_run_in_the_order_they_came()
    {
        var order = new List<string>();
        Manager.SignInEmailUser("a@example.com", "12345", (_, m) => order.Add("sign-in " + m));
        Manager.SignUpEmailUser("b@example.com", "12345", null, (_, m) => order.Add("sign-up " + m));
        // Sign-in was asked first but sign-up is answered first, so the result tells order of
        // arrival from order of request. One step delivers both.
        _sdk.Fail("SignUpEmail", 409);
        _sdk.Fail("SignInEmail", 403);
        _world.Host.Step();

        Assert.Equal(["sign-up This email credential already registered.", "sign-in Your email address and / or password are incorrect. Please try again."], order);
    }

    [Fact]
    public void The_credential_state_of_a_registered_user_or_a_failure_code()
    {
        _sdk.AuthType = AccountAuthType.Registered;
        var answers = new List<(bool, string?, bool, string?)>();

        Manager.GetMyCredentialAccountState((r, e, v, m) => answers.Add((r, e, v, m)));
        _sdk.AnswerState(c => c.OnGetMyCredentialAccountStateSucceeded(NativeAuthType.Registered, "ana@example.com", "user-1", false));
        Manager.GetMyCredentialAccountState((r, e, v, m) => answers.Add((r, e, v, m)));
        _sdk.AnswerState(c => c.OnGetMyCredentialAccountStateFailed(12));
        Assert.Empty(answers);
        _world.Host.Step();

        // A success has a null message. A failure has no email and carries its code in the
        // message, here ErrorCode: 12.
        Assert.Equal([(true, "ana@example.com", false, null), (false, null, false, "ErrorCode: 12")], answers);
    }

    [Fact]
    public void The_credential_state_signs_up_anonymously_first_and_says_so_when_that_fails()
    {
        var answers = new List<(bool, string?, bool, string?)>();

        Manager.GetMyCredentialAccountState((r, e, v, m) => answers.Add((r, e, v, m)));
        _sdk.Fail("SignUpAnonymously", AccountErrorCodes.NoConnection);
        _world.Host.Step();
        // When the sign-up itself fails the email is an empty string, unlike the null given for a
        // failure code of the state request.
        Assert.Equal([(false, string.Empty, false, "No user signed in")], answers);

        Manager.GetMyCredentialAccountState((r, e, v, m) => answers.Add((r, e, v, m)));
        // The second request tries the sign-up again after the failure. Each step then releases
        // one stage: the sign-up answer leads to the features request, the features answer to the
        // state request, and the last step delivers the state.
        _sdk.AuthType = AccountAuthType.Anonymous;
        _sdk.Succeed("SignUpAnonymously");
        _world.Host.Step();
        _sdk.Succeed("GetFeatures");
        _world.Host.Step();
        _sdk.AnswerState(c => c.OnGetMyCredentialAccountStateSucceeded(NativeAuthType.Anonymous, string.Empty, "user-1", false));
        _world.Host.Step();

        // An anonymous user gives false as well, so only the null message tells this answer from a
        // failure.
        Assert.Equal((false, string.Empty, false, null), answers[1]);
        Assert.Equal(["SignUpAnonymously", "SignUpAnonymously", "GetFeatures"], _sdk.Calls);
    }

    [Fact]
    public void User_changes_and_error_reports_of_the_sdk_reach_the_app_on_the_main_thread()
    {
        var changes = new List<int>();
        Manager.onUserInfosChanged += () => changes.Add(Environment.CurrentManagedThreadId);
        // Initialize registers the user-changed listener with the SDK, so it must run before
        // ReportUserChanged can reach anyone.
        _world.Runner.StartRoutine(Manager.Initialize());

        _sdk.ReportUserChanged();
        // The error report goes through the listener that Build kept, called on an SDK thread to
        // show that it too is moved to the main thread.
        ScriptedAccountSdk.OnSdkThread(() => _sdkListener!.OnErrorReport("signInEmail", "the users service could not be reached"));
        Assert.Empty(changes);
        Assert.Empty(_errorReports);
        _world.Host.Step();

        Assert.Equal([_mainThread], changes);
        Assert.Equal([("signInEmail", "the users service could not be reached", _mainThread)], _errorReports);
    }

    [Fact]
    public void The_user_is_read_from_the_sdk_with_its_features_in_order()
    {
        _sdk.AuthType = AccountAuthType.Registered;
        _sdk.Features.AddRange([new AccountFeature("email", true), new AccountFeature("facebook", true)]);

        var user = Manager.GetUserInfos();

        Assert.Equal(AuthType.Registered, user.AuthType);
        Assert.True(user.IsRegistered);
        Assert.Equal(["email", "facebook"], user.Features);
        // The cast makes a value the manager has no mapping for. It must throw with the number in
        // the message and not pass as some other type.
        _sdk.AuthType = (AccountAuthType)7;
        Assert.Equal("Undefined 7", Assert.Throws<InvalidOperationException>(() => Manager.GetUserInfos()).Message);
    }

    [Fact]
    public void Token_apple_and_attach_answer_without_the_sdk()
    {
        Assert.Null(Manager.GetAccessToken());
        _sdk.AccessToken = "access-1";
        // The token was null a moment ago, so the manager asks the SDK on each call and keeps no
        // earlier value.
        Assert.Equal("access-1", Manager.GetAccessToken());

        var apple = new List<(bool, string)>();
        Manager.SignInAppleUser(true, (ok, message) => apple.Add((ok, message)));
        // The refusal is there without a step, so it is given inside the call itself.
        Assert.Equal([(false, string.Empty)], apple);
        Assert.Throws<NotImplementedException>(() => Manager.AttachEmailAndOrPasswordToAnonymousUser("a@example.com", "12345", null, (_, _) => { }));
    }

    private IAccountManager Build()
    {
        // Manager calls Build on first use from the test's thread, which also steps the world, so
        // this id is the one callbacks are compared with.
        _mainThread = Environment.CurrentManagedThreadId;
        // The module gets the runner for its routines, a callback for error reports, and a
        // function that receives the SDK listener and returns the SDK. Keeping that listener lets
        // a test speak as the SDK.
        return new AccountModule(_world.Runner, (identifier, reason) => _errorReports.Add((identifier, reason, Environment.CurrentManagedThreadId)), listener =>
        {
            _sdkListener = listener;
            return _sdk;
        }).GetAccountManager();
    }

    /// <summary>
    /// Sends the named request and returns a list that is still empty; the callback fills it later,
    /// so the test must answer through _sdk before reading it. A name other than SignUpEmail leads
    /// to a sign-in.
    /// </summary>
    private List<(bool Ok, string Message, int Thread)> Ask(string call)
    {
        var answer = new List<(bool, string, int)>();
        void Answer(bool ok, string message) => answer.Add((ok, message, Environment.CurrentManagedThreadId));
        if (call == "SignUpEmail")
        {
            Manager.SignUpEmailUser("ana@example.com", "guitar", true, Answer);
        }
        else
        {
            Manager.SignInEmailUser("ana@example.com", "guitar", Answer);
        }

        return answer;
    }
}
