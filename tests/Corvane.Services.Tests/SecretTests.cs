/*
 * Takes one server through sign-up, validation, sign-in, refresh, Facebook linking, content
 * downloads and an event, and gathers the secrets used or handed out on the way. At the end it
 * searches the captured log, the event log and the user store for each of them. The steps depend
 * on their order: the link exists only after the sign-up, and later calls use tokens from earlier
 * answers. A new kind of secret is covered only once its value is added to the list.
 */
using System.Text;
using Corvane.Services.Content;
using Corvane.Services.Events;
using Corvane.Services.Tests.Content;
using Corvane.Services.Tests.Users;
using Corvane.Services.Users;

namespace Corvane.Services.Tests;

public sealed class SecretTests
{
    [Fact]
    public async Task No_password_token_or_key_reaches_a_log_or_the_user_store()
    {
        // Even with the host's request lines turned on, which would carry the content tokens.
        await using var services = await LocalServices.StartAsync("--Logging:LogLevel:Microsoft.AspNetCore=Information");
        ContentFixtures.Fill(services);
        const string password = "correct-horse-staple";
        var secrets = new List<string> { password, LocalServices.AppKey, LocalServices.ContentKey };

        var anonymous = await services.Anonymous();
        var signedUp = (await services.SignUp("kai@example.com", password, UserFlows.Token(anonymous))).Body!;
        var link = services.Links("kai@example.com").Single();
        // Keeps what follows the first "=", the bare token. Searching for the whole link would
        // miss a token written without it.
        secrets.Add(link[(link.IndexOf('=', StringComparison.Ordinal) + 1)..]);
        await services.Http.GetAsync(link);
        // A refused sign-in can log other things than a successful one, so both are run.
        await services.SignIn("kai@example.com", "wrong-password");
        var signedIn = (await services.SignIn("kai@example.com", password)).Body!;
        var renewed = (await services.PostJson(UserRoutes.RefreshPath, new { refresh_token = signedIn["tokens"]!["refresh_token"]!.GetValue<string>() }, UserFlows.App)).Body!;
        // Four sessions with an access and a refresh token each add eight values to the list.
        foreach (var session in new[] { anonymous, signedUp, signedIn, renewed })
        {
            secrets.Add(session["tokens"]!["access_token"]!.GetValue<string>());
            secrets.Add(session["tokens"]!["refresh_token"]!.GetValue<string>());
        }

        await services.PostJson(UserRoutes.FacebookAddPath, new { token = "social-network-token-1234" }, UserFlows.Token(renewed));
        secrets.Add("social-network-token-1234");

        const string salt = "dGhlLXNhbHQtb2YtYS1yZXF1ZXN0";
        var token = ContentToken.Compute(LocalServices.ContentKey, "1.0.0", ContentFixtures.ConfigName, salt);
        await services.Http.GetAsync(ContentFixtures.Url(ContentLibrary.ConfigGroup, "1.0.0", ContentFixtures.ConfigName, token, salt));
        // The extra character makes the token wrong, which brings in the refusal as well. The good
        // token is the start of the wrong one, so the search also finds the wrong one if it is
        // logged.
        await services.Http.GetAsync(ContentFixtures.Url(ContentLibrary.ConfigGroup, "1.0.0", ContentFixtures.ConfigName, token + "x", salt));
        // The escaped form is searched too: a "+" in the token would stand in a logged URL as
        // "%2B", and the plain form would not match.
        secrets.AddRange([token, Uri.EscapeDataString(token), salt]);

        using var events = new HttpRequestMessage(HttpMethod.Post, "/ev") { Content = new StringContent("""{"events":[{"event_type":"a","value":""}]}""", Encoding.UTF8, "application/json") };
        events.Headers.TryAddWithoutValidation("X-App-Key", LocalServices.AppKey);
        await services.Http.SendAsync(events);

        // ReadAllText throws for a missing file, so the event above and the sign-ups are needed
        // for this line to pass.
        var written = services.Log.All + File.ReadAllText(services.DataFile(EventRoutes.LogFileName)) + File.ReadAllText(services.DataFile(UserStore.FileName));
        // Keeps the test from passing on nothing: a log that captured no lines would contain no
        // secrets either.
        Assert.Contains("content: sent config/", services.Log.All, StringComparison.Ordinal);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, written, StringComparison.Ordinal));
    }
}
