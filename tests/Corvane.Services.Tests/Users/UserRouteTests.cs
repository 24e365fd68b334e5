/*
 * Tests the account service from outside: sign-up and validation by link, sign-in, token refresh,
 * storage across a restart, and the linking of Facebook and Apple accounts. The calls mostly go
 * through UserFlows, and Error reduces an answer to a status and error code that one assertion can
 * compare. The tests carry state from step to step on one server, so the order of calls within a
 * test matters; between tests nothing is shared, as each gets a new server and folder.
 */
using System.Net;
using System.Text.RegularExpressions;
using Corvane.Services.Users;

namespace Corvane.Services.Tests.Users;

public sealed partial class UserRouteTests : IAsyncLifetime
{
    /// <summary>
    /// Lower case and without spaces, the form in which the server returns it and addresses its
    /// mails. Links compares with case, so the tests pass this form to it.
    /// </summary>
    private const string Email = "ana.lima@example.com";
    private const string Password = "open-strings";

    private LocalServices _services = null!;

    public async Task InitializeAsync() => _services = await LocalServices.StartAsync();

    public async Task DisposeAsync() => await _services.DisposeAsync();

    [Fact]
    public async Task Sign_up_gives_the_anonymous_account_a_credential_that_signs_in_once_its_link_is_followed()
    {
        var anonymous = await _services.Anonymous();
        var id = anonymous["user"]!["user_instance_id"]!.GetValue<string>();
        Assert.Equal("Anonymous", anonymous["user"]!["auth_type"]!.GetValue<string>());

        // Spaces and capitals must be gone from the answer. The anonymous token ties the sign-up
        // to the existing account, which the unchanged user_instance_id below confirms.
        var (status, signedUp) = await _services.SignUp(" Ana.Lima@Example.com ", Password, UserFlows.Token(anonymous));
        Assert.Equal(200, status);
        Assert.Equal(id, signedUp!["user"]!["user_instance_id"]!.GetValue<string>());
        Assert.Equal("Registered", signedUp["user"]!["auth_type"]!.GetValue<string>());
        Assert.Equal(Email, signedUp["user"]!["email"]!.GetValue<string>());
        Assert.True(signedUp["user"]!["need_to_validate"]!.GetValue<bool>());

        // The two refusals differ on purpose: "not_verified" answers the right password, while a
        // wrong one gets "invalid_credentials" even before validation. The state of the account is
        // thus told only to someone who knows the password.
        Assert.Equal((401, "not_verified"), Error(await _services.SignIn(Email, Password)));
        Assert.Equal((403, "invalid_credentials"), Error(await _services.SignIn(Email, "open-string")));

        var link = Assert.Single(_services.Links(Email));
        using (var followed = await _services.Http.GetAsync(link))
        {
            Assert.Equal(HttpStatusCode.OK, followed.StatusCode);
        }

        // The same link again: it works once, and the second visit finds nothing.
        using (var again = await _services.Http.GetAsync(link))
        {
            Assert.Equal(HttpStatusCode.NotFound, again.StatusCode);
        }

        var (signInStatus, signedIn) = await _services.SignIn(Email.ToUpperInvariant(), Password);
        Assert.Equal(200, signInStatus);
        Assert.Equal(id, signedIn!["user"]!["user_instance_id"]!.GetValue<string>());
        Assert.False(signedIn["user"]!["need_to_validate"]!.GetValue<bool>());
        // Compared as compact JSON text, so an extra property or another order of properties fails
        // too.
        Assert.Equal("""[{"feature_id":"email","verified":true}]""", signedIn["user"]!["features"]!.ToJsonString());
    }

    [Fact]
    public async Task An_address_has_one_account_and_an_unknown_one_is_refused_like_a_wrong_password()
    {
        await _services.Registered(Email, Password);

        // The same address in other capitals counts as taken, even with a different password.
        Assert.Equal((409, "already_registered"), Error(await _services.SignUp("ANA.LIMA@example.com", "another-password")));
        // The same status and code as for a wrong password, so the answer does not reveal whether
        // the address has an account.
        Assert.Equal((403, "invalid_credentials"), Error(await _services.SignIn("nobody@example.com", Password)));
        // Still the one message from Registered: the refused sign-up has sent no second link.
        Assert.Single(_services.Links(Email));
    }

    /// <summary>
    /// Each case spoils one thing: the address three times, then the password, then the app twice.
    /// The address with a display name is a form that MailAddress in .NET would parse, so parsing
    /// alone is not a sufficient check.
    /// </summary>
    [Theory]
    [InlineData("ana.lima", Password, "corvane", 400, "mail_malformed")]
    [InlineData("ana lima@example.com", Password, "corvane", 400, "mail_malformed")]
    [InlineData("Ana <ana.lima@example.com>", Password, "corvane", 400, "mail_malformed")]
    [InlineData(Email, "four", "corvane", 400, "password_malformed")]
    [InlineData(Email, Password, "another-game", 403, "unknown_app")]
    [InlineData(Email, Password, "", 403, "unknown_app")]
    public async Task A_credential_or_an_app_that_does_not_fit_is_refused(string email, string password, string appId, int status, string error)
    {
        // Posted directly, because SignUp always sends the known app id and this test has to vary
        // it.
        var answer = await _services.PostJson(UserRoutes.EmailSignUpPath, new { email, password }, ("X-App-Id", appId));

        Assert.Equal((status, error), Error(answer));
        Assert.Empty(_services.Links(email));
    }

    [Fact]
    public async Task Access_tokens_are_checked_and_a_refresh_token_works_once()
    {
        var session = await _services.Anonymous();
        var refresh = session["tokens"]!["refresh_token"]!.GetValue<string>();

        Assert.Equal(200, (await _services.Get(UserRoutes.MePath, UserFlows.Token(session))).Status);
        Assert.Equal((401, "invalid_token"), Error(await _services.Get(UserRoutes.MePath, ("Authorization", "made-up"))));
        // No Authorization header at all, which must be answered like a token that does not exist.
        Assert.Equal((401, "invalid_token"), Error(await _services.Get(UserRoutes.MePath)));

        var (status, renewed) = await _services.PostJson(UserRoutes.RefreshPath, new { refresh_token = refresh }, UserFlows.App);
        Assert.Equal(200, status);
        Assert.NotEqual(refresh, renewed!["tokens"]!["refresh_token"]!.GetValue<string>());
        Assert.Equal(200, (await _services.Get(UserRoutes.MePath, UserFlows.Token(renewed))).Status);
        // A refresh replaces the whole session: the access token that worked at the start of the
        // test is refused from here on.
        Assert.Equal(401, (await _services.Get(UserRoutes.MePath, UserFlows.Token(session))).Status);
        // The second use of the same refresh token. The first has used it up, although it
        // succeeded.
        Assert.Equal((401, "invalid_token"), Error(await _services.PostJson(UserRoutes.RefreshPath, new { refresh_token = refresh }, UserFlows.App)));
    }

    [Fact]
    public async Task Users_and_their_sessions_survive_a_restart_in_a_file_only_the_owner_reads()
    {
        var session = await _services.Registered(Email, Password);

        // A new app starts over the same data folder, so the session and the account used below
        // have to come back from the store file.
        await _services.RestartAsync();

        Assert.Equal(200, (await _services.Get(UserRoutes.MePath, UserFlows.Token(session))).Status);
        Assert.Equal(200, (await _services.SignIn(Email, Password)).Status);
        var store = _services.DataFile(UserStore.FileName);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(store));
        }

        var stored = File.ReadAllText(store);
        // The store has just accepted this password and this token, so it must keep both in a form
        // from which the plain text is absent.
        Assert.DoesNotContain(Password, stored, StringComparison.Ordinal);
        Assert.DoesNotContain(session["tokens"]!["access_token"]!.GetValue<string>(), stored, StringComparison.Ordinal);
        // The search includes the space after the colon, so writing the store as compact JSON
        // would fail here even with the same count.
        Assert.Contains("\"iterations\": 600000", stored, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_facebook_account_and_the_terms_answer_are_recorded_for_the_token_holder_only()
    {
        var session = await _services.Anonymous();

        // The refusals come first: a made-up token gives 401; with a real one, a missing Facebook
        // token or an answer of "maybe" gives 400.
        Assert.Equal(401, (await _services.PostJson(UserRoutes.FacebookAddPath, new { token = "social-token" }, ("Authorization", "made-up"))).Status);
        Assert.Equal(400, (await _services.PostJson(UserRoutes.FacebookAddPath, new { accept_terms = "true" }, UserFlows.Token(session))).Status);
        Assert.Equal(400, (await _services.PostJson(UserRoutes.TermsPath, new { accept_terms = "maybe" }, UserFlows.Token(session))).Status);
        // Leaving accept_terms out is accepted here, unlike a word the service does not know.
        Assert.Equal(200, (await _services.PostJson(UserRoutes.TermsPath, new { }, UserFlows.Token(session))).Status);

        var (status, attached) = await _services.PostJson(UserRoutes.FacebookAddPath, new { token = "social-token", accept_terms = "false" }, UserFlows.Token(session));

        Assert.Equal(200, status);
        Assert.Equal("Registered", attached!["user"]!["auth_type"]!.GetValue<string>());
        Assert.Equal("""[{"feature_id":"facebook","verified":true}]""", attached["user"]!["features"]!.ToJsonString());
        // Sent as the string "false" and stored as a JSON boolean. As above, the text depends on
        // the spacing of the file.
        Assert.Contains("\"accept_terms\": false", File.ReadAllText(_services.DataFile(UserStore.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_apple_page_links_the_account_of_the_token_that_opened_it_through_a_one_time_code()
    {
        var session = await _services.Anonymous();
        // Only the header's value is kept, since Page adds the name itself and takes null for no
        // header.
        var (_, authorization) = UserFlows.Token(session);

        using var page = await Page(UserRoutes.ApplePagePath + "?webview=true", authorization);
        Assert.Equal(HttpStatusCode.OK, page.StatusCode);
        // Without a match the group's value is an empty string, so a page that lacks the field
        // fails at the next line and not in Confirm.
        var code = CodeField().Match(await page.Content.ReadAsStringAsync()).Groups[1].Value;
        Assert.NotEmpty(code);
        // The body can be read twice because SendAsync buffers the content by default.
        Assert.Contains("auth-canceled://", await page.Content.ReadAsStringAsync(), StringComparison.Ordinal);

        // Confirm sends no Authorization header, so the code alone has to lead the server to the
        // account that opened the page.
        using var completed = await Confirm(code);
        Assert.Equal(HttpStatusCode.Redirect, completed.StatusCode);
        Assert.Equal("auth-completed://apple", completed.Headers.Location?.OriginalString);
        // Asked with the token from before the linking: it stays valid and now shows the same
        // account as registered.
        var me = (await _services.Get(UserRoutes.MePath, UserFlows.Token(session))).Body!;
        Assert.Equal("Registered", me["user"]!["auth_type"]!.GetValue<string>());
        Assert.Equal("apple", me["user"]!["features"]![0]!["feature_id"]!.GetValue<string>());

        // The code is used up by the first confirmation, so sending it again gives 400 instead of
        // another redirect.
        using var replayed = await Confirm(code);
        Assert.Equal(HttpStatusCode.BadRequest, replayed.StatusCode);
        using var withoutToken = await Page(UserRoutes.ApplePagePath + "?webview=true", null);
        Assert.Equal(HttpStatusCode.Unauthorized, withoutToken.StatusCode);
    }

    /// <summary>
    /// An answer without an error code gives "(none)", so an unexpected success shows up in a
    /// failed comparison as (200, "(none)") and not as an exception.
    /// </summary>
    private static (int, string) Error((int Status, System.Text.Json.Nodes.JsonNode? Body) answer) =>
        (answer.Status, answer.Body?["error"]?.GetValue<string>() ?? "(none)");

    private async Task<HttpResponseMessage> Page(string path, string? authorization)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, path);
        if (authorization is not null)
        {
            request.Headers.TryAddWithoutValidation("Authorization", authorization);
        }

        return await _services.Http.SendAsync(request);
    }

    /// <summary>
    /// Sent form-encoded, as a browser submits the page's form, with the code as its one field.
    /// </summary>
    private Task<HttpResponseMessage> Confirm(string code) =>
        _services.Http.PostAsync(UserRoutes.ApplePagePath, new FormUrlEncodedContent([new("code", code)]));

    /// <summary>
    /// Expects name directly before value, one space apart and in double quotes; a change to the
    /// page's markup has to be followed here.
    /// </summary>
    [GeneratedRegex("name=\"code\" value=\"([^\"]+)\"")]
    private static partial Regex CodeField();
}
