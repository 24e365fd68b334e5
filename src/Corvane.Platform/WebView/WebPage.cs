using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvane.Platform.WebView;

/// <summary>What the web view shows of an HTML page: its title, its text, its links and its posting forms, in reading order.</summary>
public sealed partial record WebPage(string Title, string Markup, IReadOnlyList<string> Links, IReadOnlyList<WebForm> Forms)
{
    /// <summary>The link id of a form's button in the markup; links are tagged by their index alone.</summary>
    public const string FormLinkPrefix = "form-";

    // Stands for a form's button among the page's anchors; no address of a real page holds a NUL.
    private const string FormMarker = "\0form-";

    /// <summary>Reads a page; the markup is rich text for a label, each link tagged by its index, each form by its button.</summary>
    public static WebPage Read(string html)
    {
        var title = TitleTag().Match(html) is { Success: true } t ? Clean(t.Groups[1].Value) : string.Empty;
        var body = Hidden().Replace(html, string.Empty).Replace('\n', ' ');
        var forms = new List<WebForm>();
        body = PostForm().Replace(body, form => FormButton(form, forms));
        body = Breaks().Replace(body, "\n");
        var links = new List<string>();
        var markup = new StringBuilder();
        var at = 0;
        foreach (Match link in Anchor().Matches(body))
        {
            markup.Append(Clean(StripTags(body[at..link.Index])));
            var label = Clean(StripTags(link.Groups[2].Value));
            if (link.Groups[1].Value.StartsWith(FormMarker, StringComparison.Ordinal))
            {
                markup.Append($"<link={FormLinkPrefix}{link.Groups[1].Value[FormMarker.Length..]}><b><color=#E0703A>{label}</color></b></link>");
            }
            else
            {
                markup.Append($"<link={links.Count}><u><color=#7FC8FF>{(label.Length == 0 ? link.Groups[1].Value : label)}</color></u></link>");
                links.Add(WebUtility.HtmlDecode(link.Groups[1].Value));
            }

            at = link.Index + link.Length;
        }

        markup.Append(Clean(StripTags(body[at..])));
        var text = BlankLines().Replace(markup.ToString(), "\n\n").Trim();
        return new WebPage(title, text, links, forms);
    }

    // A posting form becomes its button, a link to the form; its hidden fields go with it.
    private static string FormButton(Match form, List<WebForm> forms)
    {
        var fields = HiddenInput().Matches(form.Groups[2].Value)
            .Select(input => KeyValuePair.Create(AttributeOf(NameAttribute(), input.Value), AttributeOf(ValueAttribute(), input.Value)))
            .Where(field => field.Key.Length > 0)
            .ToList();
        var label = SubmitButton().Match(form.Groups[2].Value) is { Success: true } button ? Clean(StripTags(button.Groups[1].Value)) : "Submit";
        forms.Add(new WebForm(WebUtility.HtmlDecode(form.Groups[1].Value), fields));
        return $"<p><a href=\"{FormMarker}{forms.Count - 1}\">{(label.Length == 0 ? "Submit" : label)}</a></p>";
    }

    private static string AttributeOf(Regex attribute, string tag) =>
        attribute.Match(tag) is { Success: true } match ? WebUtility.HtmlDecode(match.Groups[1].Value) : string.Empty;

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

    [GeneratedRegex("<form\\s[^>]*method\\s*=\\s*[\"']post[\"'][^>]*action\\s*=\\s*[\"']([^\"']*)[\"'][^>]*>(.*?)</form>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex PostForm();

    [GeneratedRegex("<input\\s[^>]*type\\s*=\\s*[\"']hidden[\"'][^>]*>", RegexOptions.IgnoreCase)]
    private static partial Regex HiddenInput();

    [GeneratedRegex("\\sname\\s*=\\s*[\"']([^\"']*)[\"']", RegexOptions.IgnoreCase)]
    private static partial Regex NameAttribute();

    [GeneratedRegex("\\svalue\\s*=\\s*[\"']([^\"']*)[\"']", RegexOptions.IgnoreCase)]
    private static partial Regex ValueAttribute();

    [GeneratedRegex("<button[^>]*>(.*?)</button>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex SubmitButton();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex("[ \\t\\r]+")]
    private static partial Regex Spaces();

    [GeneratedRegex("\\s*\\n\\s*\\n\\s*")]
    private static partial Regex BlankLines();
}
