using System.Text.Json;
using Corvane.Services.Common;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Corvane.Services.Users;

/// <summary>
/// The users service. The account SDK signs up, signs in and refreshes with its project id in "X-App-Id";
/// every "/user/me" call carries the access token, unchanged, in "Authorization".
/// </summary>
internal static class UserRoutes
{
    public const string AnonymousSignUpPath = "/user/anonymous/sign-up";
    public const string EmailSignUpPath = "/user/email/sign-up";
    public const string EmailSignInPath = "/user/email/sign-in";
    public const string RefreshPath = "/user/token/refresh";
    public const string ValidatePath = "/user/email/validate";
    public const string MePath = "/user/me";
    public const string FacebookAddPath = "/user/me/provider/facebook/add";
    public const string TermsPath = "/user/me/accept-terms/update";
    public const string ApplePagePath = "/user/me/provider/apple/web/connect-and-add";

    public static void Map(IEndpointRouteBuilder routes, ServicesOptions options)
    {
        var appIds = KeyRing.Of(options.AppIds);
        var app = routes.MapGroup(string.Empty).AddEndpointFilter(async (context, next) =>
            appIds.Match(context.HttpContext.Request.Headers["X-App-Id"]) is null
                ? UserAnswer.Fail(StatusCodes.Status403Forbidden, UserAnswer.UnknownApp).ToResult()
                : await next(context));

        app.MapPost(AnonymousSignUpPath, (HttpRequest request, AnonymousRequest body, UserAccounts accounts) =>
            SafeName.IsSafe(body.InstallationId)
                ? accounts.SignUpAnonymously(request.Headers["X-App-Id"].ToString(), body.InstallationId!).ToResult()
                : Malformed());

        app.MapPost(EmailSignUpPath, (HttpRequest request, CredentialsRequest body, UserAccounts accounts, IServer server) =>
            TermsAnswer.TryRead(body.AcceptTerms, out var terms)
                ? accounts.SignUpEmail(request.Headers["X-App-Id"].ToString(), body.Email, body.Password, terms, AccessToken(request), LinkBase(options.Users, server)).ToResult()
                : Malformed());

        app.MapPost(EmailSignInPath, (CredentialsRequest body, UserAccounts accounts) => accounts.SignIn(body.Email, body.Password).ToResult());

        app.MapPost(RefreshPath, (RefreshRequest body, UserAccounts accounts) => accounts.Refresh(body.RefreshToken).ToResult());

        routes.MapGet(MePath, (HttpRequest request, UserAccounts accounts) => accounts.Me(AccessToken(request)).ToResult());

        routes.MapPost(FacebookAddPath, (HttpRequest request, ProviderRequest body, UserAccounts accounts) =>
            TermsAnswer.TryRead(body.AcceptTerms, out var terms)
                ? accounts.AttachProvider(AccessToken(request), "facebook", body.Token, terms).ToResult()
                : Malformed());

        routes.MapPost(TermsPath, (HttpRequest request, TermsRequest body, UserAccounts accounts) =>
            TermsAnswer.TryRead(body.AcceptTerms, out var terms)
                ? accounts.UpdateTerms(AccessToken(request), terms).ToResult()
                : Malformed());

        routes.MapGet(ValidatePath, (string? token, UserAccounts accounts) => accounts.ValidateEmail(token)
            ? WebPages.Message("E-mail address confirmed", "Thank you! You can now sign in to Corvane with this address on any device.")
            : WebPages.Message("Link no longer valid", "This link has already been used or has expired.", StatusCodes.Status404NotFound));

        routes.MapGet(ApplePagePath, (HttpRequest request, AppleConnect apple) => apple.Begin(AccessToken(request)) is { } code
            ? WebPages.AppleSignIn(code, ApplePagePath)
            : WebPages.Message("Sign-in failed", "Your session has expired. Close this page and try again.", StatusCodes.Status401Unauthorized));

        routes.MapPost(ApplePagePath, async (HttpRequest request, AppleConnect apple) =>
        {
            var form = request.HasFormContentType ? await request.ReadFormAsync() : null;
            return apple.Complete(form?["code"].ToString())
                ? Results.Redirect(WebPages.CompletedUrl)
                : WebPages.Message("Sign-in failed", "This page has expired. Close it and try again.", StatusCodes.Status400BadRequest);
        }).DisableAntiforgery();
    }

    private static IResult Malformed() => UserAnswer.Fail(StatusCodes.Status400BadRequest, UserAnswer.Malformed).ToResult();

    private static string? AccessToken(HttpRequest request) => request.Headers.Authorization.ToString() is { Length: > 0 } token ? token : null;

    // Links point to a configured address or to the one the server listens on, never to a Host header a client chose.
    private static string LinkBase(UserOptions options, IServer server) =>
        options.PublicBaseUrl.Length > 0
            ? options.PublicBaseUrl
            : server.Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault() ?? "http://127.0.0.1";

    private sealed record AnonymousRequest(string? InstallationId);

    private sealed record CredentialsRequest(string? Email, string? Password, JsonElement? AcceptTerms);

    private sealed record RefreshRequest(string? RefreshToken);

    private sealed record ProviderRequest(string? Token, JsonElement? AcceptTerms);

    private sealed record TermsRequest(JsonElement? AcceptTerms);
}
