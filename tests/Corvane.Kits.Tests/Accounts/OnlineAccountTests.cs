/*
 * Checks the account manager end to end: anonymous start, sign-up, email validation, sign-in,
 * token refresh and the ways a call can fail. Tests that need answers start a LocalUsersService
 * and point an OnlineAccountWorld at its Url; the failure tests give the world an address that no
 * service of theirs serves. The world steps frames until each answer arrives, so the tests read as
 * plain sequential calls. Worlds built in one test share its _data folder, which is how a second
 * launch finds the first one's session. The shared xunit collection keeps these classes from
 * running in parallel, as each world installs its own engine app.
 */
using Brolt.Kit.AccountKit;
using Corvane.Engine.Core;
using Corvane.Engine.Net;

namespace Corvane.Kits.Tests.Accounts;

/// <summary>The account kit over the account SDK, against the real users service.</summary>
[Collection(AppState.Collection)]
public sealed class OnlineAccountTests : IDisposable
{
    private const string Email = "ana.lima@example.com";
    private const string Password = "open-strings";

    /// <summary>
    /// xunit builds a new instance of the class for each test case, so no session carries over from
    /// one test to another.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("corvane-test-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void A_first_launch_starts_anonymous_then_signs_up_validates_and_signs_in_with_the_texts_of_each_answer()
    {
        using var service = LocalUsersService.Start();
        using var game = new OnlineAccountWorld(_data, service.Url);

        game.Initialize();
        Assert.True(game.RunUntil(() => game.Manager.GetUserInfos().AuthType == AuthType.Anonymous));
        // Waited for apart from the auth type, so the test holds whether or not the event is
        // raised in the same frame.
        Assert.True(game.RunUntil(() => game.UserChanges == 1));
        // The tuple reads registered, email, still to validate, error: an anonymous user has an
        // empty email rather than a null one.
        Assert.Equal((false, string.Empty, false, null), game.CredentialState());

        Assert.Equal((true, string.Empty), game.SignUp(Email, Password));
        Assert.Equal(AuthType.Registered, game.Manager.GetUserInfos().AuthType);
        Assert.Equal((true, Email, true, null), game.CredentialState());
        // Signing up already makes the user registered, yet a separate sign-in is refused until
        // the address is validated.
        Assert.Equal((false, "Please make sure that your email address has been validated by checking your emails."), game.SignIn(Email, Password));

        service.FollowValidationLink(Email);
        // The password lacks its last letter, and the account is validated by now, so only the
        // password can be the cause of this refusal.
        Assert.Equal((false, "Your email address and / or password are incorrect. Please try again."), game.SignIn(Email, "open-string"));
        Assert.Equal((true, string.Empty), game.SignIn(Email, Password));
        Assert.Equal((true, Email, false, null), game.CredentialState());
        Assert.Equal(["email"], game.Manager.GetUserInfos().Features);
        Assert.NotNull(game.Manager.GetAccessToken());

        // The address was registered in lower case; the refusal shows that a change of case does
        // not make a new account.
        Assert.Equal((false, "This email credential already registered."), game.SignUp(Email.ToUpperInvariant(), "another-password"));
        Assert.Equal((false, "Your email address is invalid."), game.SignUp("ana.lima@", Password));
        // Four characters, one short of the minimum in the message.
        Assert.Equal((false, "Your password must be at least 5 characters."), game.SignUp("kai@example.com", "1234"));
        // Refusals by the service go to the caller as messages and must not be reported as errors
        // as well.
        Assert.Empty(game.ErrorReports);
    }

    [Fact]
    public void The_player_stays_signed_in_across_launches_and_service_restarts()
    {
        using var service = LocalUsersService.Start();
        // The block disposes the first world before the second is built, so the two launches never
        // overlap.
        using (var first = new OnlineAccountWorld(_data, service.Url))
        {
            first.Initialize();
            Assert.True(first.RunUntil(() => first.Manager.GetUserInfos().AuthType == AuthType.Anonymous));
            Assert.Equal((true, string.Empty), first.SignUp(Email, Password));
            service.FollowValidationLink(Email);
            // File.GetUnixFileMode throws on Windows.
            if (!OperatingSystem.IsWindows())
            {
                // Compared for equality, so any permission for group or others fails the test too.
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(first.SessionFile));
            }

            Assert.DoesNotContain(Password, File.ReadAllText(first.SessionFile), StringComparison.Ordinal);
        }

        // The service binds to port 0 again and may get another port, so the next world must read
        // Url after this call.
        service.Restart();
        using var next = new OnlineAccountWorld(_data, service.Url);

        // Read before Initialize and before any frame is stepped: building the manager is enough
        // to restore the session from disk.
        Assert.Equal(AuthType.Registered, next.Manager.GetUserInfos().AuthType);
        next.Initialize();
        Assert.Equal((true, Email, false, null), next.CredentialState());
        Assert.Equal((true, string.Empty), next.SignIn(Email, Password));
    }

    [Fact]
    public void An_access_token_near_its_end_is_refreshed_before_it_is_used()
    {
        // A minute is within the SDK's margin: every token it gets is already due for a refresh.
        using var service = LocalUsersService.Start("--Services:Users:AccessTokenMinutes=1");
        using var game = new OnlineAccountWorld(_data, service.Url);
        Assert.Equal((true, string.Empty), game.SignUp(Email, Password));
        var first = game.Manager.GetAccessToken();

        // This call has to use the access token, which is already due, so it triggers the refresh
        // that the next assertion detects.
        Assert.Equal((true, Email, true, null), game.CredentialState());

        Assert.NotEqual(first, game.Manager.GetAccessToken());
        // A second call shows that the session still works after its token was replaced.
        Assert.Equal((true, Email, true, null), game.CredentialState());
    }

    [Fact]
    public void A_service_that_cannot_be_reached_is_reported_while_an_offline_device_only_answers_with_the_code()
    {
        const string closed = "http://127.0.0.1:9";
        const string noConnection = "An error occured please try again later.\nError Code: -1";
        using (var game = new OnlineAccountWorld(_data, closed))
        {
            Assert.Equal((false, noConnection), game.SignIn(Email, Password));
            // The report may come later than the answer to the call, so it gets a wait of its own.
            Assert.True(game.RunUntil(() => game.ErrorReports.Count == 1));
            Assert.Equal("signInEmail", game.ErrorReports[0].Identifier);
            Assert.StartsWith("the users service could not be reached", game.ErrorReports[0].Reason, StringComparison.Ordinal);
        }

        using var offline = new OnlineAccountWorld(_data, closed, online: false);
        Assert.Equal((false, noConnection), offline.SignIn(Email, Password));
        // The absence of a report cannot be waited for, so thirty frames give a wrong one time to
        // show up.
        offline.RunFrames(30);
        Assert.Empty(offline.ErrorReports);
    }

    [Fact]
    public void Plain_http_to_another_machine_never_carries_a_password()
    {
        using var game = new OnlineAccountWorld(_data, "http://users.corvane.example:5080");
        var network = new NoNetwork();
        // Has to follow the world's constructor, which calls HttpClients.Reset; the world's
        // Dispose resets the clients again after the test.
        HttpClients.Use(network);

        Assert.Equal((false, "An error occured please try again later.\nError Code: -1"), game.SignIn(Email, Password));
        Assert.True(game.RunUntil(() => game.ErrorReports.Count == 1));
        Assert.Contains("HTTPS", game.ErrorReports[0].Reason, StringComparison.Ordinal);
        // The sign-in would also fail if NoNetwork threw, so the count is what proves that the
        // request was stopped before the handler.
        Assert.Equal(0, network.Requests);
    }

    [Fact]
    public void A_listener_unregistered_through_the_bridge_hears_no_more_changes()
    {
        using var service = LocalUsersService.Start();
        using var game = new OnlineAccountWorld(_data, service.Url);
        // Built beside the world's own manager to reach the SDK's listener calls directly; the
        // world still supplies the engine app and the frames.
        var sdk = new NativeAccountModule("corvane", OnlineAccountWorld.InstallationId, false, new Quiet()).CreateNativeAccountManager();
        var kept = new Counting();
        var dropped = new Counting();
        sdk.RegisterOnUserChangedListener(kept);
        sdk.RegisterOnUserChangedListener(dropped);
        sdk.UnregisterOnUserChangedListener(dropped);
        var done = new Counting();

        sdk.SignUpAnonymously(done);

        Assert.True(game.RunUntil(() => done.Count == 1));
        // Relies on the listeners being told of the change before the request's own callback is.
        Assert.Equal(1, kept.Count);
        Assert.Equal(0, dropped.Count);
    }

    /// <summary>
    /// Both roles raise the same counter, so an instance should serve either as listener or as
    /// callback for its count to mean one thing.
    /// </summary>
    private sealed class Counting : NativeAccountManagerUserChangedListener, NativeAccountManagerSimpleRequestCallback
    {
        /// <summary>
        /// Changed with Interlocked and read with Volatile, as callbacks may arrive on another
        /// thread while the test polls.
        /// </summary>
        private int _count;

        public int Count => Volatile.Read(ref _count);

        public void OnUserChanged() => Interlocked.Increment(ref _count);

        public void OnRequestSucceeded() => Interlocked.Increment(ref _count);

        /// <summary>
        /// Leaves the count alone: a failed request makes the wait for it run out and return false.
        /// </summary>
        public void OnRequestFailed(int errorCode) => Log.Error("unexpected failure " + errorCode);
    }

    /// <summary>Stands for the network in a test that must send nothing: counts what reaches it and answers none of it.</summary>
    private sealed class NoNetwork : HttpMessageHandler
    {
        private int _requests;

        public int Requests => Volatile.Read(ref _requests);

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Counted before the throw, so that an attempt shows even though it gets no response.
            Interlocked.Increment(ref _requests);
            throw new HttpRequestException("No request may leave this test.");
        }
    }

    private sealed class Quiet : NativeAccountManagerListener
    {
        public void OnErrorReport(string identifier, string reason) => Log.Error(identifier + ": " + reason);
    }
}
