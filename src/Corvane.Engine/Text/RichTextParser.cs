/*
 * Scans the text once from left to right, gathering plain characters in a buffer while counters
 * hold the open bold, italic and underline tags and stacks hold the open colours, sizes and links.
 * A recognised tag first flushes the buffer as a run in the style so far and only then changes
 * that state. The kinds are tracked apart, so tags may overlap without nesting properly, and a tag
 * left open lasts to the end of the text.
 */
using System.Globalization;
using SkiaSharp;

namespace Corvane.Engine.Text;

/// <summary>
/// Splits marked-up text into styled runs. Tags: &lt;b&gt;, &lt;i&gt;, &lt;u&gt;, &lt;color=#RRGGBB[AA]&gt;,
/// &lt;size=N%&gt; or &lt;size=N&gt; (a factor), &lt;link=id&gt;, each closed by its &lt;/name&gt;. Anything else is text.
/// </summary>
public static class RichTextParser
{
    public static List<TextRun> Parse(string text, bool richText)
    {
        var runs = new List<TextRun>();
        // Without markup the whole text becomes one run, even when it is empty; with markup, empty
        // text gives an empty list.
        if (!richText)
        {
            runs.Add(new TextRun(text.AsMemory(), new TextStyle(false, false, null, 1f, null, false)));
            return runs;
        }

        var bold = 0;
        var italic = 0;
        var underline = 0;
        var colors = new Stack<SKColor>();
        var sizes = new Stack<float>();
        var links = new Stack<string>();
        var current = new System.Text.StringBuilder();

        void Flush()
        {
            if (current.Length == 0)
            {
                return;
            }

            // The innermost open tag wins outright: a 50% size inside a 200% one gives 0.5, not 1.
            runs.Add(new TextRun(current.ToString().AsMemory(), new TextStyle(
                bold > 0,
                italic > 0,
                colors.Count > 0 ? colors.Peek() : null,
                sizes.Count > 0 ? sizes.Peek() : 1f,
                links.Count > 0 ? links.Peek() : null,
                underline > 0)));
            current.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var close = text.IndexOf('>', i + 1);
                // A refused tag costs only its '<', which is kept as text, and the scan resumes at
                // the next character. In "a < b <b>c" the first '<' reads up to the first '>', is
                // refused, and the real tag is still found later.
                if (close > i && TryApply(text[(i + 1)..close]))
                {
                    i = close + 1;
                    continue;
                }
            }

            current.Append(text[i]);
            i++;
        }

        Flush();
        return runs;

        bool TryApply(string tag)
        {
            var closing = tag.StartsWith('/');
            var body = closing ? tag[1..] : tag;
            var eq = body.IndexOf('=', StringComparison.Ordinal);
            var name = (eq < 0 ? body : body[..eq]).Trim().ToLowerInvariant();
            var value = eq < 0 ? string.Empty : body[(eq + 1)..].Trim().Trim('"', '\'');
            switch (name)
            {
                case "b":
                    Flush();
                    // Counting lets equal tags nest, and stopping at 0 keeps a stray closing tag
                    // from cancelling a later opening one.
                    bold += closing ? (bold > 0 ? -1 : 0) : 1;
                    return true;
                case "i":
                    Flush();
                    italic += closing ? (italic > 0 ? -1 : 0) : 1;
                    return true;
                case "u":
                    Flush();
                    underline += closing ? (underline > 0 ? -1 : 0) : 1;
                    return true;
                // Closing cases come before the opening ones because a closing tag carries no
                // value to parse.
                case "color" when closing:
                    Flush();
                    colors.TryPop(out _);
                    return true;
                // A colour that does not parse reaches the default case, so the tag stays visible
                // as text.
                case "color" when SKColor.TryParse(value, out var color):
                    Flush();
                    colors.Push(color);
                    return true;
                case "size" when closing:
                    Flush();
                    sizes.TryPop(out _);
                    return true;
                case "size" when TryParseSize(value, out var factor):
                    Flush();
                    sizes.Push(factor);
                    return true;
                case "link" when closing:
                    Flush();
                    links.TryPop(out _);
                    return true;
                case "link":
                    Flush();
                    links.Push(value);
                    return true;
                default:
                    return false;
            }
        }
    }

    /// <summary>
    /// Both "150%" and "1.5" give 1.5, with a dot as decimal sign in every culture; zero and
    /// negative factors are refused.
    /// </summary>
    private static bool TryParseSize(string value, out float factor)
    {
        var percent = value.EndsWith('%');
        var ok = float.TryParse(percent ? value[..^1] : value, NumberStyles.Float, CultureInfo.InvariantCulture, out factor);
        if (ok && percent)
        {
            factor /= 100f;
        }

        return ok && factor > 0;
    }
}
