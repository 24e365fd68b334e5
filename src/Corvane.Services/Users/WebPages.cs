using System.Net;

namespace Corvane.Services.Users;

/// <summary>The few pages the services show in a browser or in the game's web view.</summary>
internal static class WebPages
{
    public const string CompletedUrl = "auth-completed://apple";
    public const string CanceledUrl = "auth-canceled://apple";

    public static IResult Message(string title, string text, int status = StatusCodes.Status200OK) =>
        Page(title, $"<p>{WebUtility.HtmlEncode(text)}</p>", status);

    public static IResult AppleSignIn(string code, string formPath) => Page(
        "Sign in with Apple",
        "<p>Link your Apple account to your Corvane account to keep your progress on every device.</p>"
        + $"<form method=\"post\" action=\"{WebUtility.HtmlEncode(formPath)}\">"
        + $"<input type=\"hidden\" name=\"code\" value=\"{WebUtility.HtmlEncode(code)}\">"
        + "<button type=\"submit\">Continue</button></form>"
        + $"<p><a href=\"{CanceledUrl}\">Cancel</a></p>");

    public static IResult Page(string title, string body, int status = StatusCodes.Status200OK)
    {
        var encodedTitle = WebUtility.HtmlEncode(title);
        var html = "<!DOCTYPE html><html lang=\"en\"><head><meta charset=\"utf-8\">"
            + "<meta name=\"viewport\" content=\"width=device-width, initial-scale=1\">"
            + $"<title>{encodedTitle}</title>"
            + "<style>body{font-family:sans-serif;max-width:32em;margin:3em auto;padding:0 1em;color:#2c2634}"
            + "button{font-size:1.1em;padding:.6em 1.6em;border-radius:.6em;border:0;background:#e0703a;color:#fff}</style>"
            + $"</head><body><h1>{encodedTitle}</h1>{body}</body></html>";
        return Results.Content(html, "text/html; charset=utf-8", statusCode: status);
    }
}
