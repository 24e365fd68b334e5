using Corvane.Engine.Core;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// Opens the links of a screen. Descriptions come from the screen server, so only web pages are handed to
/// the system: a local path or another scheme could start a program.
/// </summary>
public static class WebLink
{
    public static bool IsWebPage(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    /// <summary>Opens <paramref name="url"/> in the browser; anything but a web page is logged and left alone.</summary>
    public static void Open(string url)
    {
        if (IsWebPage(url))
        {
            EngineApp.Current.OpenUrl(url);
        }
        else
        {
            Log.Warning("A screen link that is not a web page was not opened: " + url);
        }
    }
}
