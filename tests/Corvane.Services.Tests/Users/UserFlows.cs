/*
 * Wraps the account calls as extension methods on LocalServices, so that tests read as a series of
 * steps. Anonymous and Registered check that they succeeded and return the answer, while SignUp
 * and SignIn hand back the status so that refusals can be tested too. Token turns an answer into
 * the header for the next call, and Links reads validation links from the outbox folder on disk.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Corvane.Services.Users;

namespace Corvane.Services.Tests.Users;

/// <summary>The users-service calls of the account SDK, as steps for tests.</summary>
internal static partial class UserFlows
{
    public static readonly (string, string) App = ("X-App-Id", LocalServices.AppId);

    /// <summary>
    /// The access token is the whole header value, with no scheme such as "Bearer" before it.
    /// </summary>
    public static (string, string) Token(JsonNode answer) => ("Authorization", answer["tokens"]!["access_token"]!.GetValue<string>());

    public static async Task<JsonNode> Anonymous(this LocalServices services)
    {
        var (status, body) = await services.PostJson(UserRoutes.AnonymousSignUpPath, new { installation_id = "0f8fad5b-d9cb-469f-a165-70867728950e" }, App);
        Assert.Equal(200, status);
        return body!;
    }

    public static Task<(int Status, JsonNode? Body)> SignUp(this LocalServices services, string email, string password, params (string, string)[] headers) =>
        services.PostJson(UserRoutes.EmailSignUpPath, new { email, password, accept_terms = "true" }, [App, .. headers]);

    public static Task<(int Status, JsonNode? Body)> SignIn(this LocalServices services, string email, string password) =>
        services.PostJson(UserRoutes.EmailSignInPath, new { email, password }, App);

    /// <summary>The validation links of the outbox's messages to <paramref name="email"/>, oldest first.</summary>
    public static List<string> Links(this LocalServices services, string email)
    {
        // The order is that of the file names, so it is by age only while names grow with time.
        // The line break after the address makes the match exact, so a longer address with the
        // same beginning is left out. Case counts as well: pass the address as the mail spells it.
        // A message without a link gives an empty string.
        var outbox = Path.Combine(services.DataFolder, EmailOutbox.FolderName);
        return Directory.Exists(outbox)
            ? [.. Directory.GetFiles(outbox).Order().Select(File.ReadAllText).Where(m => m.StartsWith("To: " + email + "\n", StringComparison.Ordinal)).Select(m => Link().Match(m).Value)]
            : [];
    }

    /// <summary>Signs up and follows the link: a registered, validated account.</summary>
    public static async Task<JsonNode> Registered(this LocalServices services, string email, string password)
    {
        var (status, body) = await services.SignUp(email, password);
        Assert.Equal(200, status);
        // Single throws unless there is exactly one message, so the address must not have been
        // signed up before on this server.
        using var validation = await services.Http.GetAsync(services.Links(email).Single());
        Assert.True(validation.IsSuccessStatusCode);
        // This is the answer to the sign-up, from before the link was followed; its tokens are the
        // ones later calls use.
        return body!;
    }

    [GeneratedRegex(@"http://\S+/user/email/validate\?token=\S+")]
    private static partial Regex Link();
}
