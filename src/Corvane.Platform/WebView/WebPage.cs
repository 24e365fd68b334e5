using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvane.Platform.WebView;

/// <summary>What the web view shows of an HTML page: its title, its text and its links, in reading order.</summary>
public sealed partial record WebPage(string Title, string Markup, IReadOnlyList<string> Links)
{
    /// <summary>Reads a page; the markup is rich text for a label, each link tagged by its index.</summary>
    public static WebPage Read(string html)
    {
        var title = TitleTag().Match(html) is { Success: true } t ? Clean(t.Groups[1].Value) : string.Empty;
        var body = Hidden().Replace(html, string.Empty).Replace('\n', ' ');
        body = Breaks().Replace(body, "\n");
        var links = new List<string>();
        var markup = new StringBuilder();
        var at = 0;
        foreach (Match link in Anchor().Matches(body))
        {
            markup.Append(Clean(StripTags(body[at..link.Index])));
            var label = Clean(StripTags(link.Groups[2].Value));
            markup.Append($"<link={links.Count}><u><color=#7FC8FF>{(label.Length == 0 ? link.Groups[1].Value : label)}</color></u></link>");
            links.Add(WebUtility.HtmlDecode(link.Groups[1].Value));
            at = link.Index + link.Length;
        }

        markup.Append(Clean(StripTags(body[at..])));
        var text = BlankLines().Replace(markup.ToString(), "\n\n").Trim();
        return new WebPage(title, text, links);
    }

    private static string StripTags(string html) => Tag().Replace(html, string.Empty);

    // Decoded, with the signs that would read as markup replaced, and runs of spaces folded.
    private static string Clean(string text) =>
        Spaces().Replace(WebUtility.HtmlDecode(text).Replace('<', '‹').Replace('>', '›'), " ");

    [GeneratedRegex("<title[^>]*>(.*?)</title>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex TitleTag();

    [GeneratedRegex("<(script|style|head)[^>]*>.*?</\\1>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex Hidden();

    [GeneratedRegex("<br\\s*/?>|</(p|div|h[1-6]|li|tr)>", RegexOptions.IgnoreCase)]
    private static partial Regex Breaks();

    [GeneratedRegex("<a\\s[^>]*href\\s*=\\s*[\"']([^\"']*)[\"'][^>]*>(.*?)</a>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex Anchor();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex("[ \\t\\r]+")]
    private static partial Regex Spaces();

    [GeneratedRegex("\\s*\\n\\s*\\n\\s*")]
    private static partial Regex BlankLines();
}
